using Hollek.Engine.Scenes;

namespace Hollek.Game.Collection;

/// <summary>Receives "SecretGet": the found sound, and an object goes away.</summary>
public sealed class SecretGameObjectDisable : Component
{
    public GameObject? disabledObject;

    public void SecretGet()
    {
        SecretManager.Instance?.FoundSecret();
        disabledObject?.SetActive(false);
    }
}
