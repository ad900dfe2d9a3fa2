using Jellyfall.Desktop.Assets;
using Jellyfall.Desktop.Rendering.Kinds;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;

namespace Jellyfall.Desktop.Rendering;

/// <summary>
/// Before a frame is drawn, has the assets load every picture it will show (and keep the backgrounds it
/// shows), so a scene opens with nothing missing and loading never happens in the middle of drawing. A
/// first pass starts decoding them all, so a scene that needs several new ones waits for the slowest only;
/// it can also run alone, as soon as a scene is built, so the decoding goes on while other work is done.
/// </summary>
internal sealed class ScenePictures : ISceneVisitor
{
    private AssetLibrary? _assets;
    private bool _wanting;

    /// <summary>Starts decoding every picture the roots show that is not loaded, for a <see cref="Prepare"/> to come.</summary>
    public void Want(IReadOnlyList<SceneObject> roots, AssetLibrary assets)
    {
        (_assets, _wanting) = (assets, true);
        SceneWalker.Walk(roots, this);
        (_assets, _wanting) = (null, false);
    }

    public void Prepare(IReadOnlyList<SceneObject> roots, AssetLibrary assets)
    {
        Want(roots, assets);
        _assets = assets;
        SceneWalker.Walk(roots, this);
        assets.EndFrame();
        _assets = null;
    }

    public void Visit(Component component, DrawnKind kind, float opacity, float shade)
    {
        var sprite = kind.Picture(component);
        if (sprite is not null && _wanting)
        {
            _assets!.Want(sprite);
        }
        else if (sprite is not null)
        {
            _assets!.Prepare(sprite);
        }
    }

    public void BeginClip(ScrollView view)
    {
    }

    public void EndClip()
    {
    }
}
