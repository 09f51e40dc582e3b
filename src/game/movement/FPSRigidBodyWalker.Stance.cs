using System.Numerics;
using ZombieHunt.Game.Input;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Movement;

public sealed partial class FPSRigidBodyWalker
{
    /// <summary>Bottom of the head-room capsules: the centre of the body's bottom sphere, lifted clear of the floor.</summary>
    Vector3 headRoomBase;
    /// <summary>Top of the head-room capsule of a standing body.</summary>
    Vector3 standingTop;
    /// <summary>Top of the head-room capsule of a crouching body.</summary>
    Vector3 crouchingTop;

    /// <summary>Game time as the physics step sees it inside a step, the frame's otherwise.</summary>
    float Now => Time.InFixedStep ? Time.FixedTime : Time.Time;

    protected override void Update()
    {
        var input = InputComponent!;
        var position = Transform.Position;
        MeasureHeadRoom(position);
        FaceCamera();
        if (allowCrouch) Crouch(input, position);
        if (allowProne) Prone(input, position);
        NoteCrouchRisen(position);
        MovingAndFriction();
        JumpAndLanding(input);
        ReloadEndsSprint(input);
    }

    void MeasureHeadRoom(Vector3 position)
    {
        float r = capsuleCheckRadius = 0.9f * capsule!.Radius;
        float bottom = capsule.Bounds.Min.Y;
        headRoomBase = position - upVec * ((position.Y - 0.1f) - (bottom + r));
        standingTop = headRoomBase + upVec * (standingCapsuleheight - 0.1f - 2f * r);
        crouchingTop = headRoomBase + upVec * (crouchingCapsuleHeight - 0.1f - 2f * r);
    }

    /// <summary>Nothing that blocks the player overlaps the capsule between the two points.</summary>
    bool HeadRoom(Vector3 from, Vector3 to, float radius) =>
        !Scene.Physics.CheckCapsule(from, to, radius, clipMask, TriggerPolicy.Ignore);

    /// <summary>Room for a standing body, tested from the chest up (leaving a crouch).</summary>
    bool RoomToStandFromCrouch(Vector3 position) => HeadRoom(position + upVec * 0.75f, standingTop, 0.9f * capsuleCheckRadius);

    /// <summary>Room for a standing body, tested from the feet up (leaving prone or jumping out of a stance).</summary>
    bool RoomToStand() => HeadRoom(headRoomBase, standingTop, 0.9f * capsuleCheckRadius);

    /// <summary>The body turns with the view's yaw only; pitch and roll stay with the camera.</summary>
    void FaceCamera()
    {
        float yaw = CameraObj!.Transform.EulerAngles.Y;
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * (MathF.PI / 180f));
        if (MathF.Abs(Quaternion.Dot(facing, Transform.Rotation)) < 0.9999999f) Transform.Rotation = facing;
    }

    void Crouch(InputControl input, Vector3 position)
    {
        if (input.crouchHold && !swimming && !climbing)
        {
            if (crouchState) return;
            if (!crouched)
            {
                if (!prone) Stance(crouch: true, 0.1f);
                else if (HeadRoom(headRoomBase, crouchingTop, capsuleCheckRadius))
                {
                    Stance(crouch: true, 0.15f);
                    crouchRisen = false;
                }
                sprintActive = false;
            }
            else if (RoomToStandFromCrouch(position)) Stance(crouch: false, 0.2f);
            crouchState = true;
            return;
        }
        crouchState = false;
        if ((sprintActive || climbing || swimming) && RoomToStandFromCrouch(position))
        {
            crouched = false;
            camDampSpeed = 0.2f;
        }
    }

    /// <summary>Crouching or standing up from a crouch or prone.</summary>
    void Stance(bool crouch, float dampTime)
    {
        crouched = crouch;
        prone = false;
        camDampSpeed = dampTime;
    }

    void Prone(InputControl input, Vector3 position)
    {
        if (input.proneHold && !swimming && !climbing)
        {
            if (!proneState)
            {
                if (!prone)
                {
                    prone = true;
                    crouched = false;
                    sprintActive = false;
                    camDampSpeed = 0.1f;
                }
                else if (RoomToStand())
                {
                    prone = false;
                    camDampSpeed = 0.2f;
                }
                proneRisen = false;
                crouchRisen = false;
                proneState = true;
            }
        }
        else
        {
            proneState = false;
            if ((sprintActive || climbing || swimming) && RoomToStand())
            {
                prone = false;
                camDampSpeed = 0.2f;
            }
        }
        JumpOutOfStance(input);
        NoteProneRisen(position);
        proneMove = moving && prone;
    }

    /// <summary>Jump stands the player up; the jump itself waits the anti-hop time.</summary>
    void JumpOutOfStance(InputControl input)
    {
        if (!input.jumpHold || !(crouched || prone) || !RoomToStand()) return;
        Stance(crouch: false, 0.2f);
        landStartTime = Now;
    }

    float CameraHeightAbove(Vector3 position) => mainCamTransform!.Position.Y - position.Y;

    void NoteProneRisen(Vector3 position)
    {
        if (CameraHeightAbove(position) <= 0.95f * standingCamHeight) return;
        camDampSpeed = 0.1f;
        if (!proneRisen && !prone) proneRisen = true;
    }

    void NoteCrouchRisen(Vector3 position)
    {
        if (crouchRisen || CameraHeightAbove(position) <= 0.5f * crouchingCamHeight) return;
        crouchRisen = true;
        camDampSpeed = 0.1f;
    }

    /// <summary>Slippery feet while walking so the body glides; grippy feet at rest so it does not slide off slopes.</summary>
    void MovingAndFriction()
    {
        moving = MathF.Abs(inputY) > 0.15f || MathF.Abs(inputX) > 0.15f;
        if (!lowerMoveFriction || moving != frictionState) return;
        var material = playerPhysicMaterial!;
        material.FrictionCombine = moving ? FrictionCombine.Average : FrictionCombine.Maximum;
        material.DynamicFriction = material.StaticFriction = moving ? 0.1f : 1f;
        frictionState = !moving;
        capsule!.Material = material;
    }
}
