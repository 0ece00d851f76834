namespace Kestrova.Engine.Content;

/// <summary>A component, asset or record that looks over its fields once content has set them all.</summary>
public interface IContentCheck
{
    /// <summary>Mends what can be mended. What it throws stops the load, with the file and line put in front.</summary>
    void CheckContent();
}
