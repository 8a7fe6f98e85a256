/*
 * Builds the rows with pictures and the panels that list them. PictureRow lays out the common
 * shape: a picture well on the left, texts in the middle, and room for a prompt on the right.
 * SaveRow adds what a saved game needs, and the level panel adds a screenshot and a description.
 * Each panel gets one row as a prototype. LoneSaveRow uses the same row outside a menu, with a
 * real button in place of the painted prompt.
 */
using VeskFPS.Samples;

namespace Highseat.Content;

/// <summary>The panels whose rows have a picture: saves to load, saves to make, and levels.</summary>
internal static class PicturePanels
{
    /// <summary>
    /// The picture's height and a margin on both sides: 126 + 2 * 12 = 150. Change one of the three
    /// and the others must follow.
    /// </summary>
    private const float k_RowHeight = 150f;
    private const float k_PictureMargin = 12f;
    private const float k_ButtonWidth = 170f;

    private static readonly Vector2 s_PictureSize = new(224f, 126f);

    /// <summary>A row for a scene that shows one save by itself.</summary>
    public static SceneObject LoneSaveRow()
    {
        // The row needs a sized parent to stretch along, which this holder gives it. The holder is
        // also what the caller receives.
        var holder = Template.Create("Save Row").Add<UiRect>().Sized(1100f, k_RowHeight);
        var row = holder.SaveRow<SaveBrowserEntry>(withType: true).AlongTop(k_RowHeight);

        // A style would hold it to the height of a plain row.
        row.style = null;
        // Here the button alone loads the save. It takes the place and size that the painted
        // prompt has in the menu's rows, and its caption is centred and spaced to look the same.
        var load = row.m_LoadButton = row.Widget<MultiInputButton>("LOAD", style: WidgetStyle.Prompts)
            .Sized(k_ButtonWidth, WidgetStyle.k_PromptHeight).At(Align.Right, -Spacing.k_Apart);
        (load.m_LabelText!.alignment, load.m_LabelText.letterSpacing) = (Align.Centre, TextStyle.Button.tracking);
        return holder.sceneObject;
    }

    extension<TMenu>(MenuFrame<TMenu> frame) where TMenu : BaseMenu, new()
    {
        public SpLoadFromSave LoadPanel()
        {
            var panel = frame.Panel<SpLoadFromSave>("LOAD GAME", Icons.Download, out var rows);
            // Shows the kind of save, which the panel for making saves leaves out.
            var row = panel.m_Prototype = rows.SaveRow<MultiInputSaveBrowserEntry>(withType: true);
            row.Prompt("LOAD");

            // The row lights up as a whole, so the whole of it takes the click.
            row.m_LoadButton = row.rect;
            return panel;
        }

        public SpManualSave SavePanel()
        {
            var panel = frame.Panel<SpManualSave>("SAVE GAME", Icons.Save, out var rows);
            // No type line, since what is made here is a manual save in each case.
            panel.m_Prototype = rows.SaveRow<MultiInputManualSaveEntry>(withType: false);
            panel.m_Prototype.Prompt("SAVE");
            return panel;
        }

        public SpMenuLevelSelect LevelPanel(IEnumerable<SampleScene> scenes)
        {
            var panel = frame.Panel<SpMenuLevelSelect>("SELECT LEVEL", Icons.Map, out var rows);
            // Copies what the panel needs from each scene. The key serves as the name to load, and
            // the order of the scenes becomes the order of the levels.
            panel.m_Levels =
            [
                .. scenes.Select(scene => new SpMenuLevelSelect.LevelInfo
                {
                    displayName = scene.title,
                    loadName = scene.key,
                    description = scene.summary,
                    screenshot = scene.picture,
                }),
            ];

            // The level row uses the well directly, without the blank icon and the spinner of a
            // save row.
            var row = panel.m_PrototypeEntry = rows.PictureRow<MultiInputLevelSelect>("Level", out var well);
            row.m_ScreenshotImage = well.Portrait("Screenshot", null, 8f).Fill();
            row.description = "Description";
            // States the height again after the description is given, so that the row stays as
            // high as its picture needs.
            row.Sized(0f, k_RowHeight).Prompt("PLAY");
            row.m_DescriptionText!.Sized(0f, 60f).With(text => (text.wraps, text.alignment) = (true, Align.TopLeft));
            return panel;
        }
    }

    extension(UiComponent parent)
    {
        private T SaveRow<T>(bool withType) where T : SaveFileEntry, new()
        {
            var row = parent.PictureRow<T>("Save", out var well);
            // Added before the thumbnail in the same well, as a mark for a save that has no
            // picture to show.
            well.Icon("Blank", Icons.Save, 36f, Theme.Sage.WithAlpha(0.3f));
            row.m_ThumbnailImage = well.Piece<UiPicture>("Thumbnail").Fill(3f);
            row.m_Spinner = well.Spinner(64f).transform;
            // The widget's own label doubles as the title, so a title needs no text of its own.
            row.m_TitleText = row.m_LabelText;

            // The label's parent column holds the row's texts. Adding to it puts type and date
            // under the title in the order of these calls.
            var texts = row.m_LabelText!.GetInParents<UiColumn>()!;
            // Without a type the field is null, and the date moves up to the second line.
            row.m_TypeText = withType ? texts.Label("Type", "", TextStyle.Note, Align.Left) : null;
            row.m_DateText = texts.Label("Date", "", TextStyle.Note, Align.Left);
            return row;
        }

        private T PictureRow<T>(string name, out UiImage well) where T : MultiInputWidget, new()
        {
            // Keeps the texts clear of both sides: 12 + 224 = 236 on the left for the picture, and
            // the prompt's width with a gap on the right.
            var margins = new Edges(k_PictureMargin + s_PictureSize.X, 0f, k_ButtonWidth + Spacing.k_Apart, 0f);
            var row = parent.Widget<T>(name, margins, WidgetStyle.Cards).Sized(0f, k_RowHeight);
            row.m_LabelText!.font = Fonts.Heavy;
            well = row.Plate("Picture", Theme.Night.WithAlpha(0.7f), 8f).Sized(s_PictureSize.X, s_PictureSize.Y)
                .At(Align.Left, k_PictureMargin);
            return row;
        }

        /// <summary>Says what pressing the row does.</summary>
        private void Prompt(string caption)
        {
            // Looks like a primary button but is only a plate with a caption: the click belongs to
            // the row.
            var look = ButtonLook.Primary;
            parent.Plate("Prompt", look.face).Sized(k_ButtonWidth, WidgetStyle.k_PromptHeight)
                .At(Align.Right, -Spacing.k_Apart).Shaded(0.85f)
                .Label("Caption", caption, TextStyle.Button with
                {
                    colour = look.ink,
                    size = WidgetStyle.k_PromptFontSize,
                })
                .Fill();
        }
    }
}
