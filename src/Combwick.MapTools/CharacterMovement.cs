/*
 * Drives a capsule and the main camera from the desk controls. While CanMove is set, each frame's
 * steps share moveDirection: Steer sets its level part, JumpOrCrouch may set its vertical part,
 * BobHead reads it, and Move adds gravity and hands it to the capsule. Crouching is a routine
 * spread over several frames, and duringCrouchAnimation keeps a second one from starting. The
 * footstep fields are updated even when CanMove is off.
 */
namespace Combwick.MapTools;

/// <summary>A first-person walker for looking at a map from the ground. Its footsteps are silent.</summary>
public sealed class CharacterMovement : SceneComponent, IContentCheck
{
    /// <summary>
    /// How far above the camera must be free before the walker can stand up.
    /// </summary>
    private const float Headroom = 1;
    private const float SlowestBobbingSpeed = 0.1f;

    /// <summary>The tags of wood, grass and stone, in the order that <see cref="soundControl"/> counts them.</summary>
    private static readonly string[] SurfaceTags = ["Madera", "Pasto", "Piedra"];

    [Editable] public bool canSprint = true;
    [Editable] public bool canJump = true;
    [Editable] public bool canCrouch = true;
    [Editable] public bool canUseHeadbob = true;
    [Editable] public Key sprintKey = Key.LeftShift;
    [Editable] public Key jumpkey = Key.Space;
    [Editable] public Key crouchKey = Key.LeftControl;

    [Editable] public float walkSpeed = 3;
    [Editable] public float sprintSpeed = 6;
    [Editable] public float crouchSpeed = 1.5f;
    [Editable] public float lookSpeedX = 2;
    [Editable] public float lookSpeedY = 2;
    [Editable] public float upperLookLimit = 80;
    [Editable] public float lowerLookLimit = 80;
    [Editable] public float jumpForce = 8;
    [Editable] public float gravity = 30;

    [Editable] public float crouchHeight = 0.5f;
    [Editable] public float standingHeight = 2;
    [Editable] public float timeToCrouch = 0.25f;
    [Editable] public Vector3 crouchingCenter = new(0, 0.5f, 0);
    [Editable] public Vector3 standingCenter;

    [Editable] public float walkBobSpeed = 14;
    [Editable] public float walkBobAmount = 0.05f;
    [Editable] public float sprintBobSpeed = 18;
    [Editable] public float sprintBobAmount = 0.11f;
    [Editable] public float crouchBobSpeed = 8;
    [Editable] public float crouchBobAmount = 0.025f;

    // What a footstep player would need: clips for wood, grass and stone, and the state of the walk.
    [Editable] public AudioClip[] Pasosmadera = [];
    [Editable] public AudioClip[] Pasospasto = [];
    [Editable] public AudioClip[] Pasospiedra = [];
    public float TimeBetweenSteps;
    public float tiempo;
    public int soundControl;
    public bool isMoving;
    public bool isSpriting;
    public bool isAgachado;
    public float airTime;

    private bool isCrouching;
    private bool duringCrouchAnimation;
    /// <summary>
    /// The camera's resting local height, read before any bobbing and used as the middle of the
    /// swing.
    /// </summary>
    private float defaultYPos;
    /// <summary>
    /// The phase of the bob in radians. It stands still while the walker does, so the swing resumes
    /// where it stopped.
    /// </summary>
    private float timer;
    private Camera playerCamera = null!;
    private CapsuleMover characterController = null!;
    /// <summary>
    /// A velocity in units per second. Its Y lasts from frame to frame, while X and Z are set anew
    /// by Steer.
    /// </summary>
    private Vector3 moveDirection;
    /// <summary>
    /// X holds the forward speed and Y the sideways speed.
    /// </summary>
    private Vector2 currentInput;
    private float rotationX;

    public bool CanMove { get; set; } = true;

    public bool IsSprinting => canSprint && Desk.IsHeld(sprintKey);

    public bool ShouldJump => Desk.WentDown(jumpkey) && characterController.IsGrounded;

    public bool ShouldCrouch => Desk.WentDown(crouchKey) && !duringCrouchAnimation && characterController.IsGrounded;

    private DeskControls Desk => Engine.Desk;

    protected override void OnCreate()
    {
        playerCamera = Engine.Stage.MainCamera ?? throw new InvalidOperationException("The scene has no camera.");
        characterController = Require<CapsuleMover>();
        defaultYPos = playerCamera.Transform.LocalPosition.Y;
        Desk.IsCursorLocked = true;
        Desk.IsCursorVisible = false;
    }

    /// <summary>
    /// Paired with OnDisable, so that enabling the walker again does not leave it subscribed twice.
    /// </summary>
    protected override void OnEnable() => characterController.Touched += HandleTouched;

    protected override void OnDisable()
    {
        characterController.Touched -= HandleTouched;

        // The crouch routine has just been cut short; left set, this would bar crouching for good.
        duringCrouchAnimation = false;
    }

    protected override void OnFrame()
    {
        if (CanMove)
        {
            Steer();
            Look();
            JumpOrCrouch();
            BobHead();
            Move();
        }

        UpdateFootsteps();
    }

    public void CheckContent()
    {
        (lookSpeedX, lookSpeedY) = (Math.Clamp(lookSpeedX, 1, 10), Math.Clamp(lookSpeedY, 1, 10));
        (upperLookLimit, lowerLookLimit) = (Math.Clamp(upperLookLimit, 1, 180), Math.Clamp(lowerLookLimit, 1, 180));
    }

    private void Steer()
    {
        // Sprinting is tested first, but a finished crouch flips canSprint. With sprinting allowed
        // at the start, a crouched walker who holds the sprint key therefore still gets
        // crouchSpeed.
        var speed = IsSprinting ? sprintSpeed : isCrouching ? crouchSpeed : walkSpeed;
        currentInput = speed * new Vector2(Desk.Axis("Vertical"), Desk.Axis("Horizontal"));
        var level = (Transform.Forward * currentInput.X) + (Transform.Right * currentInput.Y);
        // Keeps the vertical speed, so that a jump or fall carries on while steering.
        moveDirection = level with { Y = moveDirection.Y };
    }

    private void Look()
    {
        // A positive Mouse Y lowers the angle, so upperLookLimit bounds the negative side: from
        // -78, an input of 2 at speed 2 gives -82, which is held at -80.
        rotationX = Math.Clamp(rotationX - (Desk.Axis("Mouse Y") * lookSpeedY), -upperLookLimit, lowerLookLimit);
        // Pitch turns the camera and yaw the body, so looking up or down does not tilt the
        // direction in which Steer walks.
        playerCamera.Transform.LocalRotation = Rotations.FromAngles(new Vector3(rotationX, 0, 0));
        Transform.Rotation *= Rotations.FromYaw(Desk.Axis("Mouse X") * lookSpeedX);
    }

    private void JumpOrCrouch()
    {
        if (canJump && ShouldJump)
        {
            moveDirection.Y = jumpForce;
        }

        if (canCrouch && ShouldCrouch)
        {
            Run(ChangePosture());
        }
    }

    private void BobHead()
    {
        var walks = MathF.Max(MathF.Abs(moveDirection.X), MathF.Abs(moveDirection.Z)) > SlowestBobbingSpeed;
        if (!canUseHeadbob || !characterController.IsGrounded || !walks)
        {
            return;
        }

        var (speed, amount) = isCrouching ? (crouchBobSpeed, crouchBobAmount)
            : IsSprinting ? (sprintBobSpeed, sprintBobAmount)
            : (walkBobSpeed, walkBobAmount);
        // The bob speed is in radians per second: 14 makes about 2.2 swings a second.
        timer += Clock.DeltaTime * speed;
        var head = playerCamera.Transform;
        head.LocalPosition = head.LocalPosition with { Y = defaultYPos + (MathF.Sin(timer) * amount) };
    }

    private void Move()
    {
        if (!characterController.IsGrounded)
        {
            // Gravity is an acceleration, so it is scaled by the frame time here and the resulting
            // speed again below. At 30 and a frame of 0.02 seconds, the speed drops by 0.6.
            moveDirection.Y -= gravity * Clock.DeltaTime;
        }

        characterController.Move(moveDirection * Clock.DeltaTime);
    }

    private void UpdateFootsteps()
    {
        isMoving = Desk.Axis("Horizontal") != 0 || (Desk.Axis("Vertical") != 0 && characterController.IsGrounded);
        tiempo = isMoving ? tiempo - Clock.DeltaTime : Clock.DeltaTime;
        isSpriting = IsSprinting;
        isAgachado = isCrouching;
        TimeBetweenSteps = isCrouching ? 1.5f : IsSprinting ? 0.5f : 1;
    }

    private IEnumerator<Wait> ChangePosture()
    {
        var upwards = new Ray(playerCamera.Transform.Position, Vector3.UnitY);
        // Only standing up needs room. Leaving here comes before any flag is set, so the next key
        // press can try again.
        if (isCrouching && Engine.Physics.CastRay(upwards, LayerMask.All, Headroom) is not null)
        {
            yield break;
        }

        duringCrouchAnimation = true;
        var (height, center) = isCrouching ? (standingHeight, standingCenter) : (crouchHeight, crouchingCenter);
        var (startHeight, startCenter) = (characterController.Height, characterController.Center);
        // Frames of 0.1 seconds and a timeToCrouch of 0.25 give shares of 0, 0.4 and 0.8. The loop
        // thus stops short of the goal, and the exact size is set after it. A time of zero skips
        // the loop, and with it the division.
        for (var elapsed = 0f; elapsed < timeToCrouch;)
        {
            characterController.Height = float.Lerp(startHeight, height, elapsed / timeToCrouch);
            characterController.Center = Vector3.Lerp(startCenter, center, elapsed / timeToCrouch);
            elapsed += Clock.DeltaTime;
            yield return Wait.Frame;
        }

        (characterController.Height, characterController.Center) = (height, center);
        // The posture flips only once the size is final. Jumping and sprinting are flipped with
        // it: if both were allowed while standing, they are off while crouched and return on
        // standing up.
        duringCrouchAnimation = false;
        (isCrouching, canJump, canSprint) = (!isCrouching, !canJump, !canSprint);
    }

    private void HandleTouched(Collider other)
    {
        // A tag outside the list gives -1 and leaves the last surface in place; "Pasto" gives 1.
        if (Array.IndexOf(SurfaceTags, other.SceneObject.Tag) is var surface and >= 0)
        {
            soundControl = surface;
        }
    }
}
