using GorvoSchool.Engine;

namespace GorvoSchool.Game;

/// <summary>Starts the menu music and the teacher's greeting together when the menu starts.</summary>
public sealed class Munu_Audio : Script
{
    protected override void Start()
    {
        AudioManager.This.MY_Play2D(AUDIO_CLIP_2D.INTRO_MENU, 1.0f, false, true);
        AudioManager.This.MY_Play2D(AUDIO_CLIP_2D.GORVO_INTRO_MENU, 1.0f, false, false);
    }
}
