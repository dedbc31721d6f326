using Hollek.Engine.Input;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Collection.Options;

/// <summary>Puts every key and button back as the game ships them.</summary>
public sealed class ResetBindingsButton : Component
{
    public void ResetBindings() => Runtime.GetSystem<InputSystem>().Bindings.ResetToDefaults();
}
