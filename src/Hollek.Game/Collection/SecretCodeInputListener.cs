using Hollek.Engine.Scenes;

namespace Hollek.Game.Collection;

/// <summary>Receives "SecretGet" from a code-entry puzzle: records a secret and/or plays the found sound.</summary>
public class SecretCodeInputListener : Component
{
    public bool notifyGet;
    public bool notifyFound;
    public string secretId = "";

    public virtual void SecretGet()
    {
        var secrets = SecretManager.Instance;
        if (notifyGet) secrets?.GetSecret(secretId, true, true);
        if (notifyFound) secrets?.FoundSecret();
    }
}
