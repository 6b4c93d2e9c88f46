namespace Tarko;

/// <summary>Marks the sign of a <see cref="LevelFakeExit"/>.</summary>
public sealed class LevelFakeExitPointer : Component;

/// <summary>Marks a dumbbell.</summary>
public sealed class LevelDumbbell : Component;

/// <summary>Marks ground of glare ice, on which his shell glides (<see cref="ShellOnIce"/>).</summary>
public sealed class GlareIce : Component;
