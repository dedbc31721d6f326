using Hollek.Engine;
using Hollek.Engine.Hosting;

namespace Hollek.Game.Flow.Startup;

/// <summary>
/// The platform services the start-up scene needs: on a touch device's build its host sets them;
/// on the desktop there are none, so no permission is asked and no expansion file is looked for.
/// </summary>
public sealed class StartupPlatform(Runtime runtime) : IEngineSystem
{
    public Runtime Runtime { get; } = runtime;

    public IPermissionService? Permissions { get; set; }

    public IExpansionFiles? Expansion { get; set; }

    public bool IsAndroid => Runtime.GetSystem<HostPlatform>().Kind == PlatformKind.Android;
}
