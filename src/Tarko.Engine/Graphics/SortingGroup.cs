namespace Tarko.Engine;

/// <summary>Draws everything under its object on this layer and at this order, whatever the renderers say themselves.</summary>
public sealed class SortingGroup : Component
{
    public SortingLayer Layer { get; set; }

    public int Order { get; set; }
}
