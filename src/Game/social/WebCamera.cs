using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// Shows the device camera on its object's surface. Where there is no camera the surface keeps the
/// plain backdrop its material already shows, never an empty or missing picture.
/// </summary>
public sealed class WebCamera : Script
{
    private readonly DeviceCamera _back = new();

    public bool IsLive => _back.IsPlaying;

    protected override void Awake()
    {
        if (_back.IsAvailable && GetComponent<MeshRenderer>()?.Material is { } material)
            material.Texture = _back.Texture;
        _back.Play();
    }

    protected override void OnDestroy() => _back.Stop();
}
