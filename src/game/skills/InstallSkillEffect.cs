namespace Quillbrook.Game.Skills;

/// <summary>An effect that puts an object on a point of the road.</summary>
public class InstallSkillEffect : SkillEffect
{
    /// <summary>The parent of the road's waypoints.</summary>
    public Node? targetTransform { get; set; }

    public Vector2 targetPosition { get; set; }
}
