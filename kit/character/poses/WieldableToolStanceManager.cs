namespace VeskFPS;

/// <summary>A tool's stances, which hold while it is used.</summary>
public sealed class WieldableToolStanceManager : BaseWieldableStanceManager;
