namespace Kestrova.Engine.Graphics.Models;

/// <summary>A written profile, turned. It is open at an end unless the radius there is 0.</summary>
internal sealed class Lathe : TurnedShape
{
    [Editable] private ProfilePoint[] _profile = [];

    public override void CheckContent()
    {
        base.CheckContent();
        Require(_profile.Length >= 2, "a profile needs at least 2 points");
    }

    protected override ProfilePoint[] Profile() => _profile;
}
