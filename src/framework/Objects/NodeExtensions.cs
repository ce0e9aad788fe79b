/*
 * Looks up the SceneObject on a node, or null without one.
 */
namespace com.korumbe.adv;

public static class NodeExtensions
{
    public static SceneObject? getSceanObject(this Node node) => node.Get<SceneObject>();
}
