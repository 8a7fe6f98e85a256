namespace VeskFPS.CharacterMotion.States;

/// <summary>What a swimmer puts into one step.</summary>
/// <param name="speed">Metres per second that it aims for at full input.</param>
/// <param name="accelerationShare">How much of its acceleration it has to get there.</param>
public readonly record struct SwimEffort(float speed, float accelerationShare = 1f);
