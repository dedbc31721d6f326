namespace Hollek.Game.Collection.Options;

/// <summary>How the force field follows its button.</summary>
public enum ForceFieldMode
{
    /// <summary>A press and release raises the field, the next one lowers it.</summary>
    Toggle,

    /// <summary>The field is up while the button is held (for players who find a second press hard to time).</summary>
    Hold,
}
