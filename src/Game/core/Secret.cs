using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The secret scene's trigger: the win jingle, then back to the menu.</summary>
public sealed class Secret : Script
{
    private bool _isReached;

    // The jingle plays once: a second collider of the player must not restart it and the menu's timer.
    protected override void OnTriggerEnter(Collider other)
    {
        if (_isReached)
            return;
        _isReached = true;
        Log.Info("WIN");
        var audio = AudioManager.This;
        audio.MY_Play2D(AUDIO_CLIP_2D.WIN, 1f, false, true);
        Invoke(_Menu, audio.GetClip2D(AUDIO_CLIP_2D.WIN)?.Length ?? 0f);
    }

    private void _Menu() => Scenes.LoadScene(SceneNames.Menu);
}
