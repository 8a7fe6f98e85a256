/*
 * Gives save tests a running game with three baked scenes, and lets them restart it over the same
 * files. The constructor bakes the content, starts a world on it and opens the camp. Tests then
 * find a Tally by its object's name, change it, and hand the result of a save or load request to
 * Await. The data folder belongs to this object rather than to the world, so a save written before
 * Restart can be read after it.
 */
using Highseat.Content;
using VeskFPS;
using VeskSaveGames;
using VeskSaveGames.SceneManagement;
using VeskSaveGames.Serialization.Formatters;

namespace Highseat.Tests;

/// <summary>A small baked game with a save-aware scene, whose data folder outlives <see cref="Restart"/>.</summary>
internal sealed class SavedCamp : IDisposable
{
    public const string k_Camp = "test/Camp";
    public const string k_Loading = "test/Loading";
    public const string k_Field = "test/Field";

    private readonly TemporaryFolder m_Data = new();
    private readonly TestContent m_Content;

    public SavedCamp()
    {
        var crate = SaveAware.Template(Template.Create("Crate").Add<Tally>());
        var shell = Template.Create("Shell").Add<PooledObject>();
        shell.sceneObject.Add<Tally>();
        SaveAware.Template(shell);
        var pooling = SaveManagers.Pooling();
        pooling.m_DefaultRuntimePoolSize = 6;

        // The managers are baked under the asset names that Start asks for, and before Start runs,
        // since it needs the content's folder.
        m_Content = new TestContent(
            new(PoolManager.k_AssetName, pooling, Catalog.k_BuiltIn, false),
            new(SaveGameManager.k_AssetName, SaveManagers.SaveGames(), Catalog.k_BuiltIn, false),
            new(k_Camp, BuildCamp(crate, shell), k_Camp, true),
            new(k_Loading, Template.Create("Loading"), k_Loading, true),
            new(k_Field, SaveAware.Scene(Template.Create("Field"), "The Field", crate), k_Field, true));
        world = Start();
        Open(k_Camp);
    }

    public TestWorld world { get; private set; }

    public string saveFolder => Path.Combine(m_Data.path, "SaveFiles");

    public Tally crate => (Tally)this["Tent"].templates[0];

    public PooledObject shell => (PooledObject)this["Tent"].templates[1];

    /// <summary>
    /// Inactive objects are searched too, or Cache would not be found. Single throws when no Tally
    /// or several match, so names in the camp must stay distinct.
    /// </summary>
    public Tally this[string name] => Scenes.FindAll<Tally>(includeInactive: true).Single(tally => tally.name == name);

    /// <summary>Closes the game and starts it again, with nothing left of it but its files.</summary>
    public void Restart()
    {
        world.Dispose();
        // Unlike the constructor, this opens no scene, so the caller has to open one or load a
        // save before looking up a Tally.
        world = Start();
    }

    public void Open(string scene) => world.Finish(ContentDelivery.LoadScene(scene));

    /// <summary>Checks that a save or a load was taken on, and runs until it has ended.</summary>
    public void Await(bool accepted)
    {
        Assert.True(accepted);
        world.RunUntil(() => !SaveGameManager.inProgress);
    }

    public void Dispose()
    {
        world.Dispose();
        m_Content.Dispose();
        m_Data.Dispose();
    }

    private static SceneObject BuildCamp(Tally crate, PooledObject shell)
    {
        var camp = Template.Create("Camp");
        var tent = camp.AddChild("Tent");
        tent.Add<Tally>().templates = [crate, shell];
        tent.AddChild("Shelf").AddChild("Lamp").Add<Tally>();
        tent.AddChild("Stool").Add<Tally>();
        tent.AddChild("Mug").Add<Tally>();
        camp.AddChild("Stump").Add<Tally>();
        camp.AddChild("Cache").Add<Tally>().sceneObject.active = false;

        var barrel = camp.AddChild("Barrel");
        barrel.Add<SphereCollider>();
        barrel.Add<RigidBody>().usesGravity = false;
        barrel.Add<Tally>();
        return SaveAware.Scene(camp, "The Camp");
    }

    private TestWorld Start()
    {
        var started = new TestWorld(options =>
            options with { dataFolder = m_Data.path, localContent = m_Content.folder });
        RigidBodyFormatter.Register();
        // The pool and save managers must come from the baked content, so a default is refused; no
        // scene manager is baked, so there a default will do.
        PoolManager.GetInstance(PoolManager.k_AssetName, allowDefault: false);
        SaveGameManager.GetInstance(SaveGameManager.k_AssetName, allowDefault: false);
        VeskSceneManager.GetInstance(VeskSceneManager.k_AssetName, allowDefault: true);
        started.Step(2);
        return started;
    }
}
