namespace VeskFPS.Samples;

/// <summary>A second confirmation, with a look of its own. It takes no text.</summary>
public sealed class PasswordPopup : QuestionPopup<PasswordPopup>;
