using Jellyfall.Desktop.Rendering.Kinds;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;

namespace Jellyfall.Desktop.Rendering;

/// <summary>What <see cref="SceneWalker"/> shows a drawer or a fingerprint: every drawn component, in drawing order.</summary>
internal interface ISceneVisitor
{
    /// <summary>An enabled drawn component of a visible object, at the opacity and shade the tree above gives it.</summary>
    /// <param name="kind">What draws it, from <see cref="DrawnKinds"/>.</param>
    void Visit(Component component, DrawnKind kind, float opacity, float shade);

    /// <summary>The children that follow, until <see cref="EndClip"/>, are cut to the scroll view's rectangle.</summary>
    void BeginClip(ScrollView view);

    void EndClip();
}
