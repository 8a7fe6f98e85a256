namespace Highseat.Content;

/// <summary>The parts of a modal that its user goes on with.</summary>
/// <param name="root">Activate it to show the modal.</param>
/// <param name="panel">Its corner takes the close button.</param>
/// <param name="title">The heading.</param>
/// <param name="body">The room under the title, inside the margins.</param>
public sealed record ModalPanel(SceneObject root, UiRect panel, UiText title, UiRect body);
