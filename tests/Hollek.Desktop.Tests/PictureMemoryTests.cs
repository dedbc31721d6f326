/*
 * Asks for the heap setting twice in one process and expects both calls to report success.
 */
using Hollek.Desktop.Rendering;

namespace Hollek.Desktop.Tests;

public sealed class PictureMemoryTests
{
    [Fact]
    public void The_C_library_of_this_machine_takes_the_heap_setting_and_takes_it_again_when_asked_twice()
    {
        Assert.True(PictureMemory.KeepFreedPictures());
        Assert.True(PictureMemory.KeepFreedPictures());
    }
}
