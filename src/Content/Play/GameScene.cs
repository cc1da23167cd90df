using System.Numerics;
using GorvoSchool.Content.Scenes;
using GorvoSchool.Content.School;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Play;

/// <summary>
/// The story scene "Game" and the endless scene "Game_Endless": the school from the map, the player, the
/// teacher, the story and the screens, wired as a designer would in an editor.
/// </summary>
public static class GameScene
{
    public static void BuildStory(GameEngine engine) => Build(engine, endless: false);

    public static void BuildEndless(GameEngine engine) => Build(engine, endless: true);

    public static void Build(GameEngine engine, bool endless)
    {
        engine.Random.BeginRun();
        LongLivedObjects.Build();
        // The registry first: everything else reads it when it wakes.
        var registryObject = new GameObject("Game");
        var game = registryObject.AddComponent<Game>();
        registryObject.AddComponent<Game_Audio>();

        var school = SchoolScene.Build(engine, endless);
        var world = WorldWiring.Build(school);
        bool touch = LaunchOptions.Of(engine).Touch;
        var player = PlayerBuilder.Build(school.PlayerStart!.Transform.Position, touch);
        // The characters take the player from the registry when they wake.
        game.gloabalUpdate = player.Driver;
        game.playerController = player.Controller;
        var characters = new GameObject("Characters").Transform;
        var teacher = TeacherBuilder.Build(school, characters);
        var principal = PrincipalBuilder.Build(school, world, characters);
        var girl = PlayTimeBuilder.Build(school, characters, player.Camera);
        var robot = RobotBuilder.Build(school, characters, player.Camera);
        var story = StoryBuilder.Build(school, world, teacher);

        game.principalNpc = principal.Principal;
        game.as_Principal = principal.Whistle;
        game.story = story;
        game.gorvoNpc = teacher.Teacher;
        game.alarmCLockTform = school.AlarmClockTarget?.Transform;
        game.as_Gorvo = teacher.Voice;
        game.as_Magnitola = world.TapePlayerVoice;
        game.as_Phone = world.PhoneVoice;
        game.alarmClockItem = world.AlarmClock;
        game.as_Alarm = world.AlarmBell;
        game.bSodaItem = world.Sprays;
        game.lockItem = world.Lock;
        WorldWiring.WireLauncher(world, player.Launcher);
        game.playTimeNpc = girl.Girl;
        game.as_Playtime = girl.Voice;
        game._1stPrizeNpc = robot.Robot;
        game.as_1StPrize = robot.Voice;
        game.as_1StPrizeBack = robot.Back;
        teacher.Teacher.playerController = player.Controller;

        // The characters read the player from the registry when they wake.
        var mop = MopBuilder.Build(school, characters);
        game.mopNpc = mop.Mop;
        game.as_Mop = mop.Voice;
        game.bullyNpc = BullyBuilder.Build(school, characters);
        var sock = SockBuilder.Build(school, characters);
        game.sockNpc = sock.Sock;
        game.as_Sock = sock.Voice;

        var screens = GameScreens.Build(game, story, player, touch);
        WorldWiring.WireHud(world, school, screens.Hud);
        PlayTimeBuilder.WireHud(girl, screens.RopeJump);
        LoadoutScreens.Build(screens.MainCanvas);
    }
}
