/*
 * Builds five keyframed clips in code and hands them to a character's animator through AddTo. Each
 * builder makes a new PartAnimation with a length in seconds, then adds keys per part path and, in
 * some clips, a timed event. The paths must match the part tree that SimpleCharacter builds, such
 * as "Root/Body/Face/Mouth". Every track begins and ends on the neutral pose (no offset, no turn,
 * scale 1) and its last key sits at the clip's length, so changing a length means moving those
 * keys too.
 */
namespace Fruitfall.Engine.Animation;

/// <summary>
/// The animations of a <see cref="SimpleCharacter"/>: "idle" (loop), "happy", "sad", "attack" and "drop", each in
/// the character's own units. "happy" fires "cheer" at the top of its jump, "attack" fires "hit" as the arm lands and
/// "drop" fires "release" as the arms swing down.
/// </summary>
public static class StockCharacterAnimations
{
    /// <summary>
    /// Names the clip in BuildIdle and is what SimpleCharacter plays on start, so both follow a
    /// change here.
    /// </summary>
    public const string Idle = "idle";
    public const string Happy = "happy";
    public const string Sad = "sad";
    public const string Attack = "attack";
    public const string Drop = "drop";

    /// <summary>Gives an animator the five animations.</summary>
    public static void AddTo(CharacterAnimator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        // Builds fresh clips on each call, so characters do not share PartAnimation instances.
        animator.Add(BuildIdle()).Add(BuildHappy()).Add(BuildSad()).Add(BuildAttack()).Add(BuildDrop());
    }

    /// <summary>
    /// At 0.8 s, half the loop, the body is 4% wider and 4% shorter; equal first and last keys keep
    /// the repeat from jumping.
    /// </summary>
    private static PartAnimation BuildIdle() => new PartAnimation(Idle, 1.6f)
        .Keys("Root/Body", PartKey.Size(0f, 1f, 1f), PartKey.Size(0.8f, 1.04f, 0.96f), PartKey.Size(1.6f, 1f, 1f))
        .Keys("Root/Body/ArmLeft", PartKey.Turn(0f, 0f), PartKey.Turn(0.8f, -7f), PartKey.Turn(1.6f, 0f))
        .Keys("Root/Body/ArmRight", PartKey.Turn(0f, 0f), PartKey.Turn(0.8f, 7f), PartKey.Turn(1.6f, 0f))
        .Keys("Root/Body/Face/EyeLeft", Blink())
        .Keys("Root/Body/Face/EyeRight", Blink());

    /// <summary>
    /// Moving Root lifts the feet as well as the body: crouch at 0.15 s, peak of 0.35 at 0.4 s,
    /// landing squash at 0.65 s. "cheer" shares the peak's time, so move both together.
    /// </summary>
    private static PartAnimation BuildHappy() => new PartAnimation(Happy, 0.9f)
        .Keys("Root", PartKey.Move(0f, 0f, 0f), PartKey.Move(0.15f, 0f, 0f), PartKey.Move(0.4f, 0f, 0.35f), PartKey.Move(0.65f, 0f, 0f), PartKey.Move(0.9f, 0f, 0f))
        .Keys("Root/Body", PartKey.Size(0f, 1f, 1f), PartKey.Size(0.15f, 1.1f, 0.88f), PartKey.Size(0.4f, 0.94f, 1.08f), PartKey.Size(0.65f, 1.12f, 0.86f), PartKey.Size(0.9f, 1f, 1f))
        .Keys("Root/Body/ArmLeft", PartKey.Turn(0f, 0f), PartKey.Turn(0.3f, -150f), PartKey.Turn(0.6f, -130f), PartKey.Turn(0.9f, 0f))
        .Keys("Root/Body/ArmRight", PartKey.Turn(0f, 0f), PartKey.Turn(0.3f, 150f), PartKey.Turn(0.6f, 130f), PartKey.Turn(0.9f, 0f))
        .Keys("Root/Body/Face/Mouth", PartKey.Size(0f, 1f, 1f), PartKey.Size(0.2f, 2.1f, 1.7f), PartKey.Size(0.7f, 2.1f, 1.7f), PartKey.Size(0.9f, 1f, 1f))
        .Event("cheer", 0.4f);

    /// <summary>
    /// Equal keys at 0.5 and 1.1 s hold the slump for 0.6 s before it eases back.
    /// </summary>
    private static PartAnimation BuildSad() => new PartAnimation(Sad, 1.4f)
        .Keys("Root/Body", PartKey.Size(0f, 1f, 1f), PartKey.Size(0.5f, 1.06f, 0.9f), PartKey.Size(1.1f, 1.06f, 0.9f), PartKey.Size(1.4f, 1f, 1f))
        .Keys("Root/Body/Face", PartKey.Move(0f, 0f, 0f), PartKey.Move(0.5f, 0f, -0.07f), PartKey.Move(1.1f, 0f, -0.07f), PartKey.Move(1.4f, 0f, 0f))
        .Keys("Root/Body/ArmLeft", PartKey.Turn(0f, 0f), PartKey.Turn(0.5f, 14f), PartKey.Turn(1.1f, 14f), PartKey.Turn(1.4f, 0f))
        .Keys("Root/Body/ArmRight", PartKey.Turn(0f, 0f), PartKey.Turn(0.5f, -14f), PartKey.Turn(1.1f, -14f), PartKey.Turn(1.4f, 0f))
        .Keys("Root/Body/Face/EyeLeft", PartKey.Size(0f, 1f, 1f), PartKey.Size(0.5f, 1f, 0.55f), PartKey.Size(1.1f, 1f, 0.55f), PartKey.Size(1.4f, 1f, 1f))
        .Keys("Root/Body/Face/EyeRight", PartKey.Size(0f, 1f, 1f), PartKey.Size(0.5f, 1f, 0.55f), PartKey.Size(1.1f, 1f, 0.55f), PartKey.Size(1.4f, 1f, 1f))
        .Keys("Root/Body/Face/Mouth", PartKey.Size(0f, 1f, 1f), PartKey.Size(0.5f, 0.75f, 0.45f), PartKey.Size(1.1f, 0.75f, 0.45f), PartKey.Size(1.4f, 1f, 1f));

    /// <summary>
    /// Body keys use the full constructor because turn and scale change in the same key. The arm
    /// winds up to 160 degrees at 0.2 s and sweeps 230 degrees to -70 by 0.38 s, when "hit" fires.
    /// </summary>
    private static PartAnimation BuildAttack() => new PartAnimation(Attack, 0.7f)
        .Keys("Root", PartKey.Move(0f, 0f, 0f), PartKey.Move(0.2f, -0.05f, 0f), PartKey.Move(0.38f, 0.12f, 0f), PartKey.Move(0.7f, 0f, 0f))
        .Keys("Root/Body",
            new PartKey(0f, default, 0f, new(1f, 1f)), new PartKey(0.2f, default, 10f, new(0.95f, 1.05f)),
            new PartKey(0.38f, default, -14f, new(1.08f, 0.94f)), new PartKey(0.7f, default, 0f, new(1f, 1f)))
        .Keys("Root/Body/ArmRight", PartKey.Turn(0f, 0f), PartKey.Turn(0.2f, 160f), PartKey.Turn(0.38f, -70f), PartKey.Turn(0.55f, -40f), PartKey.Turn(0.7f, 0f))
        .Keys("Root/Body/ArmLeft", PartKey.Turn(0f, 0f), PartKey.Turn(0.38f, -25f), PartKey.Turn(0.7f, 0f))
        .Event("hit", 0.38f);

    /// <summary>
    /// Root has no keys, so the feet stay put.
    /// </summary>
    private static PartAnimation BuildDrop() => new PartAnimation(Drop, 0.5f)
        .Keys("Root/Body/ArmLeft", PartKey.Turn(0f, 0f), PartKey.Turn(0.18f, -120f), PartKey.Turn(0.32f, -20f), PartKey.Turn(0.5f, 0f))
        .Keys("Root/Body/ArmRight", PartKey.Turn(0f, 0f), PartKey.Turn(0.18f, 120f), PartKey.Turn(0.32f, 20f), PartKey.Turn(0.5f, 0f))
        .Keys("Root/Body", PartKey.Size(0f, 1f, 1f), PartKey.Size(0.18f, 0.96f, 1.05f), PartKey.Size(0.32f, 1.06f, 0.95f), PartKey.Size(0.5f, 1f, 1f))
        .Event("release", 0.32f);

    /// <summary>
    /// The 1.25 s key holds the eye open; without it the lid would start closing from 0 s. Height
    /// falls to 10% at 1.32 s and recovers by 1.4 s. The last key matches the idle length.
    /// </summary>
    private static PartKey[] Blink() =>
    [
        PartKey.Size(0f, 1f, 1f), PartKey.Size(1.25f, 1f, 1f), PartKey.Size(1.32f, 1f, 0.1f), PartKey.Size(1.4f, 1f, 1f), PartKey.Size(1.6f, 1f, 1f),
    ];
}
