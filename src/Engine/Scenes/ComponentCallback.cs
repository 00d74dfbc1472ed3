/*
 * Names the component lifecycle callbacks; ComponentRunner keys its lists by four of them.
 */
namespace Fruitfall.Engine.Scenes;

internal enum ComponentCallback
{
    Awake,
    OnEnable,
    Start,
    FixedUpdate,
    Update,
    LateUpdate,
    OnDisable,
    OnDestroy,
}
