using GorvoSchool.Content.School;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.Scenes;

/// <summary>In the walk-through, R switches the school between its normal and its red look, to check both.</summary>
public sealed class RedLookToggle : Script
{
    public SchoolMaterials? materials;

    private bool _red;

    protected override void Update()
    {
        if (materials is null || !Input.GetKeyDown(Key.R))
            return;
        _red = !_red;
        foreach (var m in materials.Red)
            m.Shader = _red ? materials.RedLook : materials.Normal;
        materials.Window.Shader = _red ? materials.RedWindow : materials.NormalWindow;
    }

    protected override void OnDestroy()
    {
        // The materials are shared by every scene: leave them as the next scene expects.
        if (_red && materials is not null)
        {
            foreach (var m in materials.Red)
                m.Shader = materials.Normal;
            materials.Window.Shader = materials.NormalWindow;
        }
    }
}
