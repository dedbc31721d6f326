namespace Hollek.Engine.Storage;

/// <summary>
/// Keeps an unreadable file aside as NAME.bad before anything replaces it; an earlier NAME.bad
/// moves on to NAME.bad.1 and so on, and the oldest of <see cref="Kept"/> goes, so that a second
/// unreadable file never takes the place of the first.
/// </summary>
public static class UnreadableCopies
{
    /// <summary>How many unreadable copies of one file are kept; the oldest goes when one more comes.</summary>
    public const int Kept = 5;

    /// <summary>Moves the file aside and returns where it went; failures to move are thrown as they come.</summary>
    public static string Keep(string path)
    {
        var aside = path + ".bad";
        string Copy(int n) => n == 0 ? aside : aside + "." + n;
        var oldest = Copy(Kept - 1);
        if (File.Exists(oldest)) File.Delete(oldest);
        for (var n = Kept - 2; n >= 0; n--)
            if (File.Exists(Copy(n))) File.Move(Copy(n), Copy(n + 1), overwrite: false);
        File.Move(path, aside, overwrite: false);
        return aside;
    }
}
