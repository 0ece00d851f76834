namespace Combwick;

/// <summary>A task shown to the player. What it points at takes no part in telling quests apart.</summary>
public readonly record struct Quest(object Id, string Text, SceneObject? ObjectOfInterest)
{
    public bool Equals(Quest other) => Equals(Id, other.Id) && Text == other.Text;

    public override int GetHashCode() => HashCode.Combine(Id);
}
