using System.Globalization;

namespace Hollek.Engine.Hosting;

/// <summary>
/// What the game may ask of the machine it runs on: the user's language, whether this is a touch
/// build, and opening a web page. Hosts and tests set these; by default the language comes from the
/// environment and no page can be opened.
/// </summary>
public sealed class HostPlatform(Runtime runtime) : IEngineSystem
{
    public Runtime Runtime { get; } = runtime;

    /// <summary>The two-letter code of the user's language ("en", "fr", "de", "ru", …).</summary>
    public string Language { get; set; } = SystemLanguage();

    /// <summary>The machine the game runs on; the desktop host leaves it at <see cref="PlatformKind.Desktop"/>.</summary>
    public PlatformKind Kind { get; set; } = PlatformKind.Desktop;

    /// <summary>True when the game is played on a touch screen (the touch controls show).</summary>
    public bool IsTouch { get; set; }

    /// <summary>How the host opens a web page in the user's browser; null where it cannot.</summary>
    public Action<string>? UrlOpener { get; set; }

    /// <summary>Opens a web page; false when the host gives no way to.</summary>
    public bool OpenUrl(string url)
    {
        if (UrlOpener is null) return false;
        UrlOpener(url);
        return true;
    }

    private static string SystemLanguage()
    {
        // LANGUAGE and LANG name the user's choice even where the runtime's culture is invariant.
        foreach (var variable in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(variable);
            if (string.IsNullOrEmpty(value) || value is "C" or "POSIX") continue;
            var code = value.Split(':')[0].Split('.')[0].Split('_')[0].ToLowerInvariant();
            if (code.Length is 2 or 3) return code;
        }
        var culture = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
        return string.IsNullOrEmpty(culture) || culture == "iv" ? "en" : culture;
    }
}
