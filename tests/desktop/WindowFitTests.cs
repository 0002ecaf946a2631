namespace Vantor.Desktop.Tests;

/// <summary>The first size of the window, against the room that the screen gives it.</summary>
public sealed class WindowFitTests
{
    [Theory]
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]
    [InlineData(1280, 720, 1280, 720, 1280, 720)]
    // A 4:3 screen narrower than the window: the width sets the size.
    [InlineData(1280, 720, 1024, 768, 1024, 576)]
    // A low screen: the height does.
    [InlineData(1280, 720, 1600, 600, 1066, 600)]
    // A screen that tells nothing leaves the size alone.
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    public void TheWindowOpensWithinItsScreen(
        int width,
        int height,
        int roomWidth,
        int roomHeight,
        int fitWidth,
        int fitHeight
    ) => Assert.Equal((fitWidth, fitHeight), Window.Fit(width, height, roomWidth, roomHeight));
}
