namespace Highseat.Content;

/// <summary>The game's name and its pictures, wherever a screen shows them.</summary>
public static class BrandBuilders
{
    extension(UiComponent parent)
    {
        /// <summary>A picture that covers a whole screen, and stops the pointer.</summary>
        public UiImage Poster(string name, Sprite picture) =>
            parent.Portrait(name, picture, radius: 0f).Fill().With(poster => poster.blocksPointer = true);

        /// <summary>The name with the stag beside it.</summary>
        public UiRect Logo()
        {
            var logo = parent.Box("Logo").Sized(780f, 160f);
            logo.Medallion("Stag", Icons.Stag, 152f).At(Align.Left);
            logo.Label("Name", "HIGHSEAT", TextStyle.Banner with { size = 104f }, Align.Left)
                .Sized(610f, 120f).At(Align.TopLeft, 176f, -2f).Shadowed();
            var motto = TextStyle.Tag with { size = 26f, tracking = 0.3f, colour = Theme.Cream };
            logo.Label("Motto", "ONE SHOT IN THE WILD", motto, Align.Left).Sized(600f, 36f)
                .At(Align.BottomLeft, 182f, 10f).Shadowed();
            return logo;
        }

        /// <summary>The logo where it stands in the sky of the game's own picture.</summary>
        public UiRect TitleLogo() => parent.Logo().At(Align.Top, 0f, -96f);
    }
}
