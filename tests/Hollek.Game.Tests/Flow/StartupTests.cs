using Hollek.Engine.Diagnostics;
using Hollek.Engine.Hosting;
using Hollek.Game.Flow.Startup;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Flow;

/// <summary>The start-up scene from content/, on the desktop and on a touch device whose permission and expansion services are stand-ins.</summary>
public sealed class StartupTests : GameTest
{
    private const string Folder = "/storage/obb/hollek";

    private sealed class Permissions : IPermissionService
    {
        public bool granted;
        public Action<string>? grant;
        public Action<string>? deny;

        public bool IsGranted(string permission) => granted && permission == AndroidPermissionsReadExternal.STORAGE_PERMISSION;

        public void Request(string[] permissions, Action<string> granted, Action<string> denied)
        {
            grant = granted;
            deny = denied;
        }
    }

    private sealed class Mount : IBundleLoad
    {
        public bool IsDone { get; set; }

        public string? Error { get; set; }
    }

    private sealed class Expansion : IExpansionFiles
    {
        public string? folder = Folder;
        public bool mainPresent;
        public int fetches;
        public readonly Mount mount = new();
        public readonly List<string> mounted = new();

        public string? ExpansionFolder() => folder;

        public string? MainFile(string f) => mainPresent ? f + "/main.7.org.hollek.obb" : null;

        public string? PatchFile(string f) => null;

        public void Fetch() => fetches++;

        public IBundleLoad Mount(string url, int version)
        {
            mounted.Add(url + " v" + version);
            return mount;
        }
    }

    private readonly Permissions permissions = new();
    private readonly Expansion expansion = new();

    private string Scene => Runtime.Scenes.ActiveScene.Name;

    private bool Shown(string screen) => Runtime.FindGameObject(screen) is { ActiveInHierarchy: true };

    private void OnTouchDevice()
    {
        Runtime.GetSystem<HostPlatform>().Kind = PlatformKind.Android;
        var platform = Runtime.GetSystem<StartupPlatform>();
        platform.Permissions = permissions;
        platform.Expansion = expansion;
    }

    private void Start()
    {
        Host.LoadScene("startup");
        Host.RunFrames(1);
    }

    [Fact]
    public void On_the_desktop_the_title_follows_at_the_end_of_the_first_frame()
    {
        Host.LoadScene("startup");
        Assert.Equal("startup", Scene);
        Host.RunFrames(1);
        Assert.Equal("title_ru", Scene);
        Assert.Equal(1, Runtime.Scenes.ActiveScene.BuildIndex);
        Assert.Contains("Continue title load...", Host.Log.Lines(LogLevel.Information));
        Assert.Empty(Host.Log.Lines(LogLevel.Error));
    }

    [Fact]
    public void A_granted_permission_and_a_present_expansion_file_reach_the_title_in_the_frame_of_the_check()
    {
        OnTouchDevice();
        permissions.granted = true;
        expansion.mainPresent = true;
        Start();
        Assert.Equal("title_ru", Scene);
        Assert.Equal(0, expansion.fetches);
    }

    [Fact]
    public void The_permission_is_asked_for_and_a_grant_goes_on_to_the_title()
    {
        OnTouchDevice();
        expansion.mainPresent = true;
        Start();
        Assert.True(Shown("Request"));
        Assert.Contains("Missing permission to browse device gallery, please grant the permission first", Host.Log.Lines(LogLevel.Warning));
        InNextFrame(() => Runtime.FindObjectOfType<AndroidPermissionsReadExternal>()!.OnGrantButtonPress());
        Assert.True(Shown("Waiting"));
        permissions.granted = true;
        InNextFrame(() => permissions.grant!(AndroidPermissionsReadExternal.STORAGE_PERMISSION));
        Assert.Equal("title_ru", Scene);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refusal_or_no_answer_in_time_shows_the_refusal_screen(bool refused)
    {
        OnTouchDevice();
        Start();
        Runtime.FindObjectOfType<AndroidPermissionsReadExternal>()!.OnGrantButtonPress();
        if (refused) permissions.deny!(AndroidPermissionsReadExternal.STORAGE_PERMISSION);
        else Host.RunSeconds(61f);
        Assert.True(Shown("Refused"));
        Assert.False(Shown("Request"));
        Assert.False(Shown("Waiting"));
        Assert.Equal("startup", Scene);
    }

    [Fact]
    public void No_external_storage_shows_the_refusal_screen_rather_than_nothing()
    {
        OnTouchDevice();
        permissions.granted = true;
        expansion.folder = null;
        Start();
        Assert.Contains("\nOBB DOWNLOAD: External Path not found\n", Host.Log.Lines(LogLevel.Information));
        Assert.True(Shown("Refused"));
        Assert.Equal("startup", Scene);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("the file is damaged")]
    public void A_missing_file_is_fetched_polled_for_and_mounted_and_a_failed_mount_is_reported(string? failure)
    {
        OnTouchDevice();
        permissions.granted = true;
        Start();
        Assert.Equal(1, expansion.fetches);
        Assert.True(Shown("Waiting"));
        Host.RunSeconds(2f);
        expansion.mainPresent = true;
        Host.RunSeconds(1f);
        Assert.Equal(new[] { "file://" + Folder + "/main.7.org.hollek.obb v0" }, expansion.mounted);
        Assert.Equal("startup", Scene);
        expansion.mount.Error = failure;
        expansion.mount.IsDone = true;
        Host.RunFrames(2);
        var loaded = Host.Log.Lines(LogLevel.Information).Contains("\nOBB DOWNLOAD: OBB loaded. Procede to next level...\n");
        Assert.Equal(failure is null, loaded);
        Assert.Equal(failure is null ? "title_ru" : "startup", Scene);
        if (failure is null) return;
        Assert.True(Shown("Refused"));
        Assert.Contains(Host.Log.Lines(LogLevel.Error), e => e.Contains(failure, StringComparison.Ordinal));
    }

    [Fact]
    public void A_download_that_never_arrives_is_given_up()
    {
        OnTouchDevice();
        permissions.granted = true;
        Start();
        Host.RunSeconds(601f);
        Assert.True(Shown("Refused"));
        Assert.False(Shown("Waiting"));
        Assert.Empty(expansion.mounted);
    }
}
