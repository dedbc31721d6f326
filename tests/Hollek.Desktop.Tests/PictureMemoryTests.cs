using Hollek.Desktop.Rendering;

namespace Hollek.Desktop.Tests;

public sealed class PictureMemoryTests
{
    [Fact]
    public void On_this_machine_s_C_library_the_heap_takes_the_setting_and_keeps_it_when_asked_again()
    {
        Assert.True(PictureMemory.KeepFreedPictures());
        Assert.True(PictureMemory.KeepFreedPictures());
    }
}
