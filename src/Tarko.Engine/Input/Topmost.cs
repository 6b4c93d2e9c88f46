namespace Tarko.Engine;

/// <summary>What is under its object is drawn above even a <see cref="Modal"/>, and can still be touched while one is up.</summary>
public sealed class Topmost : Component;
