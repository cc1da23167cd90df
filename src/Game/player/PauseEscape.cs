using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// Whether the pause key of any source (Esc, the pad's Start or B) may pause or resume the run just now: not
/// while a part of the pause panel takes it for backing out one step, and not while an ad holds the game.
/// </summary>
public sealed class PauseEscape
{
    private readonly List<IHoldsEscape> _holders = new(2);
    private readonly List<IHoldsEscape> _found = new(2);

    public PauseEscape(GameObject? pausePanel)
    {
        if (pausePanel is not null)
            Collect(pausePanel.Transform);
    }

    /// <summary>The settings or the quit question on the pause panel back out one step instead.</summary>
    public bool IsHeldByPanel
    {
        get
        {
            for (int i = 0; i < _holders.Count; i++)
            {
                if (_holders[i].HoldsEscape)
                    return true;
            }
            return false;
        }
    }

    /// <summary>While an ad holds the game, its panel answers the pause key (it goes on as CONTINUE does).</summary>
    public static bool IsHeldByAnAd =>
        Singleton<AdsController>.Instance is { MY_IsPaused: true } ads && EngineObject.IsAlive(ads);

    public bool IsFree => !IsHeldByPanel && !IsHeldByAnAd;

    private void Collect(Transform t)
    {
        t.GameObject.GetComponents(_found);
        _holders.AddRange(_found);
        for (int i = 0; i < t.ChildCount; i++)
            Collect(t.GetChild(i));
    }
}
