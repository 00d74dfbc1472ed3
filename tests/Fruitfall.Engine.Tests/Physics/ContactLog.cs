using Fruitfall.Engine.Physics;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.Tests.Physics;

/// <summary>Records every contact its object hears about, with the fixed step it arrived in.</summary>
internal sealed class ContactLog : Component, ICollisionHandler
{
    public List<(string Kind, Collider Other, string OtherTag, double Time)> Reports { get; } = new();

    public Action<Collision>? OnEnter { get; set; }

    public void OnCollisionEnter(in Collision collision)
    {
        Reports.Add(("enter", collision.Other, collision.OtherTag, Host.Time.FixedTime));
        OnEnter?.Invoke(collision);
    }

    public void OnCollisionStay(in Collision collision) => Reports.Add(("stay", collision.Other, collision.OtherTag, Host.Time.FixedTime));
}
