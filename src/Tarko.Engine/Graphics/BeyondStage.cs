namespace Tarko.Engine;

/// <summary>Lets what lies under this object be drawn in the whole window, also where that outgrows the backdrops.</summary>
public sealed class BeyondStage : Component;
