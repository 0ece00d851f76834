namespace Kestrova.Core;

/// <summary>Makes the raw image beside it show a dynamic texture, as that is at creation.</summary>
public sealed class RawImageDynamicTexture : SceneComponent
{
    [Editable] public DynamicRenderTexture? RenderTexture { get; set; }

    protected override void OnCreate()
    {
        if (RenderTexture is not null)
        {
            Require<RawImage>().Texture = RenderTexture.RenderTexture;
        }
    }
}
