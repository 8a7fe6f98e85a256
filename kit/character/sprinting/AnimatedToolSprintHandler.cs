namespace VeskFPS;

/// <summary>A tool's sprint, played by its animator. It goes on while the tool is used.</summary>
public sealed class AnimatedToolSprintHandler : AnimatedSprintAnimationHandler;
