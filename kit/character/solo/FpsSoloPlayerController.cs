namespace VeskFPS.SinglePlayer;

/// <summary>The player, on an object of its own, so that its character can be replaced.</summary>
public class FpsSoloPlayerController : LocalPlayerController<FpsSoloPlayerController>;
