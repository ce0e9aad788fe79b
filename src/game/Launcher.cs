using com.korumbe;
using com.korumbe.ad;
using com.korumbe.adv;
using Mirudeone.Stages;

namespace Mirudeone.Game;

/// <summary>Puts the game together, for the window and for the headless player alike.</summary>
public static class Launcher
{
    public static ScriptCatalog Scripts { get; } =
        new(() => new SceneObject(), typeof(SceneObject).Assembly, typeof(Ad).Assembly, typeof(boot).Assembly, typeof(st0).Assembly);

    /// <summary>A new run on this thread, with all class-wide state afresh, standing in its first scene.</summary>
    public static World Start(Platform platform, SceneLibrary library, ServerChoice server, bool debug, string firstScene = "boot")
    {
        var world = new World(platform, library, Scripts);
        GameSettings.Current = new(server.Root, debug);
        Crypt.Key = server.Key;
        GameEnv.MusicOf = StageMusic.OfScene;
        world.Scenes.Load(firstScene);
        return world;
    }
}
