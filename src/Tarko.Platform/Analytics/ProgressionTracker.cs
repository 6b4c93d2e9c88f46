namespace Tarko.Platform;

/// <summary>Marks the scene object that belongs to the progression analytics.</summary>
public sealed class ProgressionTracker : Component;
