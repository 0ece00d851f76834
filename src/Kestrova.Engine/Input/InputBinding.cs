namespace Kestrova.Engine.Input;

/// <summary>Ties a control, named by its path, to an action. As a mask it matches on the parts that it sets.</summary>
public sealed record InputBinding
{
    public string Name { get; init; } = "";

    public string Id { get; init; } = "";

    public string Path { get; init; } = "";

    public string Interactions { get; init; } = "";

    public string Processors { get; init; } = "";

    /// <summary>The binding groups of the control schemes that use it, separated by semicolons.</summary>
    public string Groups { get; init; } = "";

    public string Action { get; init; } = "";

    public bool IsComposite { get; init; }

    public bool IsPartOfComposite { get; init; }

    public bool Matches(InputBinding mask) =>
        Fits(Id, mask.Id) && Fits(Name, mask.Name) && Fits(Path, mask.Path) && Fits(Action, mask.Action)
        && (mask.Groups == "" || SplitGroups().Intersect(mask.SplitGroups()).Any());

    private static bool Fits(string value, string wanted) => wanted == "" || wanted == value;

    private string[] SplitGroups() => Groups.Split(';', StringSplitOptions.RemoveEmptyEntries);
}
