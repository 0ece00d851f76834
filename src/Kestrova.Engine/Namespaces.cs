/*
 * Holds one empty static class for each of several engine namespaces, so that the namespace exists
 * and a using directive that names it compiles.
 */
namespace Kestrova.Engine.Animation
{
    public static class AnimationNamespace;
}

namespace Kestrova.Engine.Audio
{
    public static class AudioNamespace;
}

namespace Kestrova.Engine.Canvas
{
    public static class CanvasNamespace;
}

namespace Kestrova.Engine.Input
{
    public static class InputNamespace;
}

namespace Kestrova.Engine.Navigation
{
    public static class NavigationNamespace;
}

namespace Kestrova.Engine.Physics
{
    public static class PhysicsNamespace;
}
