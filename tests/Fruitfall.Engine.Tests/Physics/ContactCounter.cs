using Fruitfall.Engine.Physics;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.Tests.Physics;

/// <summary>Counts the contacts its object hears about, without allocating.</summary>
internal sealed class ContactCounter : Component, ICollisionHandler
{
    public int Enters { get; private set; }

    public int Stays { get; private set; }

    public void OnCollisionEnter(in Collision collision) => Enters++;

    public void OnCollisionStay(in Collision collision) => Stays++;
}
