namespace Tarko.Workbench;

/// <summary>A step that a player could not have taken.</summary>
public sealed class PlayException(string message) : Exception(message);
