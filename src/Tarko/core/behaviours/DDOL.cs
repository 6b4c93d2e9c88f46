namespace Tarko;

/// <summary>Keeps its object, with all under it, when the scene changes.</summary>
public sealed class DDOL : Component
{
    protected override void OnCreate() => Owner.KeepAcrossScenes();
}
