/*
 * Builds the column that describes the firearm in hand: a heat meter, the fire mode, then the
 * ammunition. AddTo sets the order from top to bottom, and each part puts its HUD component on its
 * own holder and fills that component's fields with the labels and bars it is to change. Texts
 * start empty.
 */
using VeskFPS;

namespace Highseat.Content;

/// <summary>The rounds, with the fire mode and the heat above them, in the bottom right corner.</summary>
internal static class FirearmReadouts
{
    private const float k_Width = 256f;

    public static void AddTo(UiRect parent)
    {
        var column = parent.Column("Firearm", Spacing.k_Tight, Align.Bottom).Sized(k_Width, 300f)
            .Inset(Align.BottomRight);
        AddHeat(column);

        var mode = column.Plate("Mode", Theme.Smoke, 16f).Sized(k_Width, 32f);
        mode.sceneObject.Add<HudFirearmMode>()
            .m_FireModeText = mode.Label("Name", "", TextStyle.Tag with { size = 18f }).Fill();
        AddAmmo(column.Box("Ammo").Sized(k_Width, 96f));
    }

    private static void AddHeat(UiColumn column)
    {
        var meter = column.Meter("Heat", Icons.Alert, Theme.Blaze, out var bar);
        // Meter hands out only the bar, so the track is reached as its parent. The marker must go
        // on the track, because the bar is scaled and would squash it.
        var track = bar.transform.parent!.Get<UiRect>()!;
        meter.Add<HudFirearmOverheatBar>(heat =>
        {
            heat.m_BarRect = bar;
            // At 16 high on a track of 8, the marker stands out by 4 above and below.
            heat.m_CooldownMarkerRect = track.Image("Cooled", null, Theme.Cream).Sized(3f, 16f)
                .At(Align.Bottom, 0f, -4f).rect;
            heat.m_OverheatedWarning = meter.Get<UiRect>()!.Rim(Theme.Ember, 16f, bold: true).sceneObject;
        });
    }

    /// <summary>
    /// The counter sits on the holder because both of its groups, the rounds and the stack count,
    /// start hidden. They share the one box.
    /// </summary>
    private static void AddAmmo(UiRect holder)
    {
        var counter = holder.sceneObject.Add<HudAmmoCounter>();
        var firearm = holder.Plate("Rounds", Theme.Smoke, Spacing.k_PanelRadius).Fill().Hidden();
        firearm.Icon("Icon", Icons.Bullet, 56f, Theme.Brass).At(Align.Left, 6f);
        counter.m_FirearmGroup = firearm.sceneObject;
        // Across the 256 of the box, the magazine takes 54 to 126, the divider 132 to 134 and the
        // reserve 148 to 244.
        counter.m_MagazineText = firearm.Label("Magazine", "", TextStyle.Title with { tracking = 0f }).Sized(72f, 68f)
            .At(Align.Left, 54f);
        firearm.Image("Divider", null, Theme.Cream.WithAlpha(0.25f)).Sized(2f, 56f).At(Align.Left, 132f);
        counter.m_TotalText = firearm.Label("Reserve", "", TextStyle.Figure with { size = 30f }, Align.Left)
            .Sized(96f, 36f).At(Align.Left, 148f, 13f);
        // The calibre reaches from -31 to -5 about the middle and the reserve above it from -5 to
        // 31, so the two meet without overlapping.
        counter.m_AmmoTypeText = firearm.Label("Calibre", "", TextStyle.Note with { size = 20f }, Align.Left)
            .Sized(96f, 26f).At(Align.Left, 148f, -18f);

        counter.m_StackedGroup = holder.Chip("Stack", Icons.Grid, "", out counter.m_StackCountText)
            .At(Align.BottomRight).Hidden().sceneObject;
    }
}
