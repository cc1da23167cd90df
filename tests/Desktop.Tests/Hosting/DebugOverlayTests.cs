namespace GorvoSchool.Desktop.Tests;

public sealed class DebugOverlayTests
{
    // F3's panel is for finding one's way in a 3D scene; over the menu and the screens it would cover buttons.
    [Theory]
    [InlineData("Game", true)]
    [InlineData("Game_Endless", true)]
    [InlineData("SchoolWalk", true)]
    [InlineData("TestRoom", true)]
    [InlineData("Menu", false)]
    [InlineData("Splash", false)]
    [InlineData("GameWin", false)]
    [InlineData("Secret", false)]
    public void TheOverlay_ShowsOnlyInTheSchoolAndTheTestRoom(string scene, bool shown) =>
        Assert.Equal(shown, DebugOverlay.ShowsIn(scene));
}
