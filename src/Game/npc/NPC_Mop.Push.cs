using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

public partial class NPC_Mop
{
    /// <summary>Touching collider pairs per pushed character: each pair enters and leaves once, so a character
    /// with several colliders is made solid at its first and let go at its last.</summary>
    // Room for everyone it can push at once, so its first push late in a run allocates nothing.
    private readonly Dictionary<Component, int> _pushing = new(8);

    protected override void OnTriggerEnter(Collider other)
    {
        var target = PushedBy(other);
        if (target is null)
            return;
        _pushing.TryGetValue(target, out int pairs);
        _pushing[target] = pairs + 1;
        if (pairs == 0)
            MopEnable(target, true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        var target = PushedBy(other);
        if (target is null || !_pushing.TryGetValue(target, out int pairs))
            return;
        if (pairs > 1)
        {
            _pushing[target] = pairs - 1;
            return;
        }
        _pushing.Remove(target);
        MopEnable(target, false);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Collider.GameObject.Name == Tags.PlayerObjectName)
            SetSwept(true);
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (collision.Collider.GameObject.Name == Tags.PlayerObjectName)
            SetSwept(false);
    }

    private static void SetSwept(bool _isOn)
    {
        var game = Game.This;
        game?.gameCanvas?.SkipButtonEnable(_isOn);
        game?.playerController?.SetMop(_isOn);
    }

    /// <summary>The character a collider of this tag belongs to; the player and everything else are not pushed this way.</summary>
    private static Component? PushedBy(Collider other)
    {
        var game = Game.This;
        if (game is null)
            return null;
        return other.GameObject.Tag switch
        {
            Tags.PlayTime => game.playTimeNpc,
            Tags.Principal => game.principalNpc,
            Tags.FirstPrize => game._1stPrizeNpc,
            Tags.Gorvo => game.gorvoNpc,
            _ => null,
        };
    }

    private static void MopEnable(Component target, bool _isOn)
    {
        if (target is NPC_NavMove walker)
            walker.ColliderToMopEnable(_isOn);
        else if (target is NPC_Gorvo teacher)
            teacher.ColliderToMopEnable(_isOn);
    }
}
