using GorvoSchool.Content.Play;

namespace GorvoSchool.Gameplay.Tests.Npc;

public class RobotViewTests
{
    // The robot stands at the origin; the views are drawn every 45 degrees, turning to the viewer's right.
    [Theory]
    [InlineData(180f, 0f, -5f, 0)] // facing a viewer to its south
    [InlineData(90f, 0f, -5f, 2)] // facing east: the viewer sees it walk to his right
    [InlineData(270f, 0f, -5f, 6)]
    [InlineData(0f, 0f, -5f, 4)] // its back
    [InlineData(90f, 5f, 0f, 0)] // facing a viewer to its east
    [InlineData(160f, 0f, -5f, 0)] // within half a step of a view, that view
    [InlineData(-160f, 0f, -5f, 0)]
    [InlineData(112f, 0f, -5f, 2)]
    public void ItsPicture_IsTheViewNearestTheWayItFacesTheViewer(float yaw, float viewerX, float viewerZ, int view)
    {
        var viewer = new Vector3(viewerX, 1.6f, viewerZ);
        Assert.Equal(view, RobotLook.ViewIndex(yaw, Vector3.Zero, viewer, 8));
    }
}
