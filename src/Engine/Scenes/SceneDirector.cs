using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Routines;
using HuntingStand.Engine.Storage;

namespace HuntingStand.Engine.Scenes;

/// <summary>
/// Loads scenes from the build list. Every load, synchronous or not, completes at the scene-load step of a
/// later frame, never in the middle of a hook: the old scenes are removed (all but the kept objects), the new
/// one is built, and its behaviours get their created and enabled hooks. Pending saves reach the disk first.
/// Of loads asked before one completes, the last one asked wins; the operations it replaced are done when it is,
/// so nothing waits on them forever.
/// </summary>
internal sealed class SceneDirector
{
    private readonly GameRuntime runtime;
    private readonly Scene kept = new(new SceneName("KeptAcrossLoads"), -1);
    private PendingLoad? pending;

    public SceneDirector(GameRuntime runtime, SceneBuildList buildList)
    {
        this.runtime = runtime;
        BuildList = buildList;
        Active = new Scene(new SceneName("Empty"), -1);
    }

    public SceneBuildList BuildList { get; }

    public Scene Active { get; private set; }

    /// <summary>Frames an asynchronous load spends "loading" before it completes.</summary>
    public int AsyncLoadFrames { get; set; } = 3;

    public event Action<Scene>? Loaded;

    public AsyncOperation RequestLoad(int buildIndex, bool asynchronous)
    {
        var operation = new AsyncOperation();
        if (buildIndex < 0 || buildIndex >= BuildList.Count)
        {
            Log.Error($"Scene with build index {buildIndex} couldn't be loaded: it is not in the build list.");
            operation.Finish();
            return operation;
        }
        var replaced = pending;
        pending = new PendingLoad(buildIndex, operation, asynchronous ? AsyncLoadFrames : 0);
        if (replaced is not null)
        {
            Log.Info($"Scene load of '{BuildList[replaced.BuildIndex].Name}' replaced by '{BuildList[buildIndex].Name}'.");
            pending.Replaced.Add(replaced.Operation);
            pending.Replaced.AddRange(replaced.Replaced);
        }
        return operation;
    }

    public AsyncOperation RequestLoad(SceneName name, bool asynchronous)
    {
        var index = BuildList.IndexOf(name);
        if (index < 0)
        {
            Log.Error($"Scene '{name}' couldn't be loaded: it is not in the build list.");
            var operation = new AsyncOperation();
            operation.Finish();
            return operation;
        }
        return RequestLoad(index, asynchronous);
    }

    /// <summary>The frame's scene-load step.</summary>
    public void Update()
    {
        if (pending is null)
        {
            return;
        }
        var load = pending;
        if (load.FramesLeft > 0)
        {
            load.FramesLeft--;
            return;
        }
        pending = null;
        LoadNow(load.BuildIndex);
        foreach (var replaced in load.Replaced)
        {
            replaced.Finish();
        }
        load.Operation.Finish();
    }

    /// <summary>Completes a pending load that waits for no more frames; an asynchronous one keeps its frames.</summary>
    public void CompletePending()
    {
        if (pending is { FramesLeft: 0 })
        {
            Update();
        }
    }

    /// <summary>Replaces every scene but the kept objects with a fresh build of the scene.</summary>
    public void LoadNow(int buildIndex)
    {
        var definition = BuildList[buildIndex];
        // A load is a pause the player expects, so the saves made so far are waited for here.
        SaveWriter.Flush();
        UnloadActive();
        var scene = new Scene(definition.Name, buildIndex);
        Active = scene;
        using (runtime.Lifecycle.Batch())
        {
            definition.Build(scene);
        }
        Log.Info($"Scene '{definition.Name}' loaded.");
        Loaded?.Invoke(scene);
    }

    public void MoveToKeptScene(GameObject root)
    {
        if (root.Scene == kept)
        {
            return;
        }
        root.Scene.RemoveRoot(root);
        root.MoveToScene(kept);
        kept.AddRoot(root);
    }

    // Objects that the disabled and destroyed hooks create on the way out land in the scene being unloaded,
    // so they go with it: the unload repeats until the scene is empty (a few rounds at most in practice).
    private void UnloadActive()
    {
        const int maxRounds = 16;
        for (var round = 0; round < maxRounds && Active.Roots.Count > 0; round++)
        {
            foreach (var root in Active.Roots.ToArray())
            {
                runtime.Destruction.DestroyNow(root);
            }
        }
        if (Active.Roots.Count > 0)
        {
            Log.Error($"Scene '{Active.Name}': hooks kept creating objects while it was unloaded; {Active.Roots.Count} left behind.");
        }
    }

    /// <summary>Where objects created outside a scene build go: the active scene.</summary>
    public Scene SceneForNewObjects => Active;

    private sealed class PendingLoad(int buildIndex, AsyncOperation operation, int framesLeft)
    {
        public int BuildIndex { get; } = buildIndex;
        public AsyncOperation Operation { get; } = operation;
        public int FramesLeft { get; set; } = framesLeft;

        /// <summary>Operations of loads this one replaced; they finish with it.</summary>
        public List<AsyncOperation> Replaced { get; } = new();
    }
}
