/*
 * Checks how the wanted 1280 by 720 window and its smallest size are cut to the usable screen
 * area.
 */
using Vesk.Desktop.Windowing;

namespace Vesk.Desktop.Tests.Windowing;

public sealed class GameWindowTests
{
    [Theory]
    [InlineData(800, 600, 800, 600, 800, 540)]
    [InlineData(640, 480, 640, 480, 640, 480)]
    [InlineData(1024, 768, 1024, 720, 960, 540)]
    [InlineData(1366, 728, 1280, 720, 960, 540)]    // a laptop, less its taskbar
    [InlineData(1920, 1080, 1280, 720, 960, 540)]
    [InlineData(int.MaxValue, int.MaxValue, 1280, 720, 960, 540)]    // a system that cannot tell
    public void The_window_and_its_smallest_size_fit_the_usable_area(
        int screenWidth, int screenHeight, int startWidth, int startHeight, int minimumWidth, int minimumHeight)
    {
        // Width and height are capped separately: on 800 by 600 the 960 by 540 minimum becomes 800
        // by 540, since just the width is too large.
        var (start, minimum) = GameWindow.FitToScreen((1280, 720), (screenWidth, screenHeight));

        Assert.Equal((startWidth, startHeight), start);
        Assert.Equal((minimumWidth, minimumHeight), minimum);
    }
}
