namespace VeskFPS;

/// <summary>A tool's stances, which hold while it is used. Some component on its object must be an <see cref="IPoseHandler"/>.</summary>
public sealed class WieldableToolStanceManager : BaseWieldableStanceManager;
