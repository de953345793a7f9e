/*
 * Offers the scene loader members of many kinds to fill, from numbers and lists to object
 * references. OnCreate copies the title and target, so a test can tell whether they were filled
 * before creation, or whether creation ran at all.
 */
using System.Numerics;
using Platform.Scene;

namespace Platform.Tests.SceneDescription;

public sealed class Gadget : Component
{
    public string Title = string.Empty;
    public int Count;
    public float Speed;
    public bool Flag;
    public Mood Mood;
    public Vector2 Size;
    public Vector3 Offset;
    public Color Tint;
    public List<int> Numbers = new();
    public string[] Names = Array.Empty<string>();
    public SceneObject? Target;
    public Gadget? Peer;
    public List<SceneObject> Targets = new();
    public Limits? Limits;

    public long Big { get; set; }

    public string? TitleAtCreate { get; private set; }

    public SceneObject? TargetAtCreate { get; private set; }

    protected internal override void OnCreate()
    {
        TitleAtCreate = Title;
        TargetAtCreate = Target;
    }
}
