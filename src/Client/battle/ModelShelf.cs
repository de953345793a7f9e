using System.Numerics;
using Platform.Rendering;
using Platform.Scene;

namespace Client.Battle;

/// <summary>A built unit model with what the unit learnt of it when it was first built: kept so that a unit can wear it again.</summary>
internal sealed class KeptModel
{
    public KeptModel(string name, SceneObject model) => (Name, Model) = (name, model);

    public string Name { get; }

    public SceneObject Model { get; }

    public Animator? Animator { get; set; }

    public HeronAniEventTrigger? Trigger { get; set; }

    public Renderer?[] Renderers { get; set; } = [];

    public SceneObject?[] Parts { get; set; } = [];

    public Vector3[] FirstPositions { get; set; } = [];

    public Vector3[] FirstRotations { get; set; } = [];

    public int[] SortingOrders { get; set; } = [];
}

/// <summary>
/// Models that units no longer wear, by model name, parked under an inactive holder. A wave of monsters that come
/// again takes them back instead of copying the template anew for every spawn.
/// </summary>
internal sealed class ModelShelf
{
    private readonly Dictionary<string, Stack<KeptModel>> _byName = new(StringComparer.Ordinal);
    private SceneObject? _holder;

    private int _count;

    /// <summary>
    /// Parks the model; false when there is no place for it or <paramref name="limit"/> models lie parked already
    /// (the caller then destroys it), so that models of names that never come again do not pile up.
    /// </summary>
    public bool Put(KeptModel kept, SceneObject? stageRoot, int limit)
    {
        if (kept.Model.IsDestroyed || Holder(stageRoot) is null || _count >= limit)
        {
            return false;
        }

        kept.Model.SetParent(Holder(stageRoot));
        if (!_byName.TryGetValue(kept.Name, out var stack))
        {
            stack = new Stack<KeptModel>();
            _byName.Add(kept.Name, stack);
        }

        stack.Push(kept);
        _count++;
        return true;
    }

    /// <summary>The inactive object the parked models lie under, made on first use under the stage root; null without a root.</summary>
    public SceneObject? Holder(SceneObject? stageRoot)
    {
        if (stageRoot is null || stageRoot.IsDestroyed)
        {
            return null;
        }

        if (_holder is null || _holder.IsDestroyed)
        {
            _byName.Clear();
            _count = 0;
            _holder = stageRoot.Engine.Scene.CreateObject("kept models", stageRoot, active: false);
        }

        return _holder;
    }

    /// <summary>How many models of that name lie parked.</summary>
    public int Parked(string name) => _holder is { IsDestroyed: false } && _byName.TryGetValue(name, out var stack) ? stack.Count : 0;

    /// <summary>A parked model of that name, or null.</summary>
    public KeptModel? Take(string name)
    {
        if (_holder is not { IsDestroyed: false } || !_byName.TryGetValue(name, out var stack))
        {
            return null;
        }

        while (stack.TryPop(out var kept))
        {
            _count--;
            if (!kept.Model.IsDestroyed)
            {
                return kept;
            }
        }

        return null;
    }
}
