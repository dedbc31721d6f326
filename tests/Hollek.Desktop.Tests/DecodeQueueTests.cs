/*
 * Decodes small PNG files, written by raylib into a temporary folder, through the queue and checks
 * what its tasks bring back. xUnit builds a new instance for each test case, so each has its own
 * folder, which Dispose deletes with its contents.
 */
using Hollek.Desktop.Rendering;
using Raylib_cs;

namespace Hollek.Desktop.Tests;

public sealed class DecodeQueueTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hollek-decode-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Picture(string name, int width, int height)
    {
        var path = Path.Combine(folder, name);
        var image = Raylib.GenImageColor(width, height, Color.Red);
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return path;
    }

    [Fact]
    public async Task Each_picture_asked_for_is_decoded_and_a_missing_one_comes_back_invalid_instead_of_never()
    {
        using var queue = new DecodeQueue(2);
        // The two sizes differ so that a picture handed to the wrong task would show.
        var small = queue.Decode("a", Picture("a.png", 3, 2));
        var large = queue.Decode("b", Picture("b.png", 5, 4));
        var missing = queue.Decode("c", Path.Combine(folder, "missing.png"));
        var (a, b, c) = (await small, await large, await missing);
        Assert.Equal((3, 2), (a.Width, a.Height));
        Assert.Equal((5, 4), (b.Width, b.Height));
        // A missing file ends its task with an invalid image, not an exception, so callers must
        // test the image.
        Assert.False(Raylib.IsImageValid(c));
        Raylib.UnloadImage(a);
        Raylib.UnloadImage(b);
    }

    [Fact]
    public void Once_closed_a_picture_asked_for_is_cancelled_not_left_waiting()
    {
        var queue = new DecodeQueue(1);
        queue.Dispose();
        // The task is already cancelled when Decode returns, so nothing has to be awaited.
        Assert.True(queue.Decode("a", Picture("a.png", 1, 1)).IsCanceled);
    }

    /// <summary>
    /// One processor still gets one thread, four leave one free, and sixteen stop at six.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(4, 3)]
    [InlineData(16, 6)]
    public void It_keeps_a_processor_for_the_main_thread_and_no_more_threads_than_a_scene_has_large_sheets(int processors, int threads) =>
        Assert.Equal(threads, DecodeQueue.ThreadsFor(processors));
}
