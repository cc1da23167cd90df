namespace GorvoSchool.Gameplay;

/// <summary>
/// What the keys and the pad drive, looked up once in the scene's registry when a control starts: the player,
/// the joystick, the HUD, the driver that walks the player, the rope game and the pause panel's Esc holders.
/// </summary>
public sealed class ControlTargets
{
    public ControlTargets(Game? game)
    {
        Player = game?.playerController;
        Joystick = game?.screenJoystick;
        Canvas = game?.gameCanvas;
        Driver = game?.gloabalUpdate;
        Rope = game?.playTimeNpc?.playTimeRope?.GetComponent<PlayTime_Rope>();
        PauseEscape = new PauseEscape(Canvas?.go_PanelPause);
    }

    public PlayerController? Player { get; }
    public HiddenJoystickPanel? Joystick { get; }
    public GameCanvas? Canvas { get; }
    public GlobalUpdate? Driver { get; }
    public PlayTime_Rope? Rope { get; }
    public PauseEscape PauseEscape { get; }
}
