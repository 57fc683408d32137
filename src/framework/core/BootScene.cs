namespace Tarrow.Core;

/// <summary>The first scene: it starts the framework and hands over to the second.</summary>
public sealed class BootScene(Node parentObject, SceneLoader scenes) : Component
{
    private const int LobbySceneIndex = 1;

    /// <summary>Fills the scene; it is to be registered as the loader's first.</summary>
    public static void Build(Node scene)
    {
        // At the top level, since only such nodes can outlive their scene.
        new Node("Tarrow").Add<TarrowManager>();
        scene.Add(new BootScene(scene.Child("Content"), scene.World.Scenes));
    }

    protected override void Start()
    {
        parentObject.Active = false;

        // A host that has other servers in mind offers its own configuration as a service.
        TarrowManager.Instance.Initialize(World.Services.Find<Config>() ?? Config.LoadBuiltIn());
        scenes.Load(LobbySceneIndex);
    }
}
