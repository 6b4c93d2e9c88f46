namespace Tarko.Workbench;

/// <summary>What a proof holds a level to beyond being won, so that a player's hand and eye are enough for it.</summary>
public enum FairRule
{
    /// <summary>Every action still works when it comes down 0.15 units off.</summary>
    Aim,

    /// <summary>Every action still works when it is made 0.15 s early.</summary>
    Early,

    /// <summary>Every action still works when it is made 0.15 s late.</summary>
    Late,

    /// <summary>Nothing that must be tapped lies under the hero when it must be, for he is in front and takes the tap.</summary>
    Hero,

    /// <summary>Nothing that must be tapped lies under the on-screen controls, in any shape of window.</summary>
    Controls,

    /// <summary>No wasp or ghost sets off exactly level with the hero, or exactly above or below him: it has reached him.</summary>
    Flyers,
}
