namespace Hollek.Engine.Hosting;

/// <summary>
/// A subsystem that a runtime holds once (see <see cref="Runtime.GetSystem{T}"/>). Implementations
/// have a public constructor taking the <see cref="Runtime"/>; if they are disposable, the runtime
/// disposes them with itself.
/// </summary>
public interface IEngineSystem
{
}
