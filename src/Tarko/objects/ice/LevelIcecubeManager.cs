namespace Tarko;

/// <summary>Groups the ice cubes below it.</summary>
public sealed class LevelIcecubeManager : Component
{
    public IReadOnlyList<LevelIcecube> cubes { get; private set; } = [];

    protected override void OnCreate() => cubes = Owner.FindAllInChildren<LevelIcecube>();
}
