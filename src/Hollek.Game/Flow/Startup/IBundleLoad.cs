namespace Hollek.Game.Flow.Startup;

/// <summary>A mount of an expansion file under way.</summary>
public interface IBundleLoad
{
    bool IsDone { get; }

    /// <summary>Why the mount failed, once done; null when it succeeded.</summary>
    string? Error { get; }
}
