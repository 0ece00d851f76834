namespace Kestrova.Core;

/// <summary>Makes the camera beside it draw into a dynamic texture, as that is at creation.</summary>
public sealed class CameraDynamicTexture : SceneComponent
{
    [Editable] public DynamicRenderTexture? DynamicTexture { get; set; }

    protected override void OnCreate()
    {
        if (DynamicTexture is not null)
        {
            Require<Camera>().TargetTexture = DynamicTexture.RenderTexture;
        }
    }
}
