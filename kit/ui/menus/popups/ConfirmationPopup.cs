namespace VeskFPS.Samples;

/// <summary>Asks the player whether they are sure.</summary>
public sealed class ConfirmationPopup : QuestionPopup<ConfirmationPopup>;
