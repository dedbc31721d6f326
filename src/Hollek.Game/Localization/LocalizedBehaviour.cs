using Hollek.Engine.Scenes;

namespace Hollek.Game.Localization;

/// <summary>Base of the components that show one variant of something per language.</summary>
public abstract class LocalizedBehaviour : Component
{
    public abstract void Localize(string locale);
}
