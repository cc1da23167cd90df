using GorvoSchool.Content.Map;

namespace GorvoSchool.Game.Tests.Map;

public class RealMapTests
{
    [Fact]
    public void ShippedMap_ParsesAndLintsClean()
    {
        var map = MapParser.Parse(File.ReadAllText(SchoolMapFile.FullPath), SchoolMapFile.RelativePath);
        Assert.Equal([], MapLint.Check(map).Select(p => p.ToString()));
    }
}
