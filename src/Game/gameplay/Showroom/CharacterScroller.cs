using System.Collections;
using IdleRange.Game.Model;

namespace IdleRange.Game.Gameplay;

/// <summary>
/// The showroom's carousel: guns in a row along x around <see cref="centerPoint"/>, the centred one
/// enlarged and turning. Drags and arrow steps move the row, and each stop snaps the nearest gun to
/// the centre and tells the shop.
/// </summary>
public sealed partial class CharacterScroller : Behaviour
{
    public float minScale = 1f;
    public float maxScale = 1.5f;
    public float characterSpace = 3f;
    public float moveForwardAmount = 2f;
    public float swipeThresholdX = 5f;
    public float swipeThresholdY = 30f;
    public float rotateSpeed = 30f;
    public float snapTime = 0.3f;
    public float resetRotateSpeed = 180f;
    public float scrollSpeedFactor = 0.25f;
    public Vector3 centerPoint;
    public Vector3 originalScale = Vector3.One;
    public Vector3 originalRotation = Vector3.Zero;
    public List<Character> characters = new();
    public List<Character> listCharacter = new();
    public Character? currentCharacter;
    public Character? lastCurrentCharacter;
    Routine? rotateRoutine;
    Vector2 startPos;
    Vector2 endPos;
    float startTime;
    float endTime;
    bool isCurrentCharacterRotating;
    bool hasMoved;

    // Where the finger went down, when, and which gun was centred then.
    (float X, float Time, int Index) gesture;
    bool dragging;

    /// <summary>False while an arrow step runs: dragging and further steps wait for it.</summary>
    public bool CanMoveByBtn { get; private set; } = true;

    /// <summary>The centred gun is running its turn.</summary>
    public bool IsCurrentCharacterRotating => isCurrentCharacterRotating;

    protected override void Start()
    {
        int selected = DataStatic.player.GetSelectGun();
        int idx = Math.Max(0, characters.FindIndex(c => c.GunIndex == selected));
        Quaternion rest = MathX.FromEuler(originalRotation);
        for (int i = 0; i < characters.Count; i++)
        {
            Character gun = Instantiate(characters[i], centerPoint, rest);
            listCharacter.Add(gun);
            gun.Transform.LocalScale = originalScale;
            gun.Transform.Position = new Vector3(centerPoint.X + characterSpace * (i - idx), centerPoint.Y, centerPoint.Z);
            gun.Transform.SetParent(Transform, true);
        }
        if (listCharacter.Count == 0)
        {
            return;
        }
        currentCharacter = listCharacter[idx];
        currentCharacter.Transform.LocalScale = originalScale * maxScale;
        currentCharacter.Transform.Position += new Vector3(0, 0, moveForwardAmount);
        lastCurrentCharacter = currentCharacter;
        StartRotate();
        Log.Info($"Showroom: {listCharacter.Count} guns, gun {currentCharacter.GunIndex} centred");
        StartCoroutine(TellPanelWhenOpen());
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            startPos = Input.MousePosition;
            startTime = Time.Seconds;
            hasMoved = false;
            dragging = true;
            gesture = (startPos.X, startTime, currentCharacter != null ? listCharacter.IndexOf(currentCharacter) : -1);
        }
        if (dragging && Input.GetMouseButton(0) && CanMoveByBtn)
        {
            Drag(Input.MousePosition);
        }
        if (Input.GetMouseButtonUp(0))
        {
            dragging = false;
            if (hasMoved)
            {
                hasMoved = false;
                ChangeCharacter(FlickRule.MaxSteps(Time.Seconds - gesture.Time, MathF.Abs(Input.MousePosition.X - gesture.X)), gesture.Index);
            }
        }
    }

    /// <summary>
    /// Places one gun: moves it, then sizes it and brings it forward by its nearness to the
    /// centre, so a gun grows smoothly as it comes within half a spacing of it.
    /// </summary>
    public void MoveAndScale(Character gun, Vector3 move)
    {
        Transform t = gun.Transform;
        Vector3 p = t.Position + move;
        float a = MathF.Abs(p.X - centerPoint.X);
        float half = characterSpace / 2f;
        if (a < half)
        {
            float k = MathX.Clamp01(1f - a / half);
            t.LocalScale = originalScale * (minScale + k * (maxScale - minScale));
            p.Z = centerPoint.Z + k * moveForwardAmount;
        }
        else
        {
            t.LocalScale = originalScale * minScale;
            p.Z = centerPoint.Z;
        }
        t.Position = p;
    }

    void MoveAll(float dx)
    {
        var move = new Vector3(dx, 0, 0);
        foreach (Character gun in listCharacter)
        {
            MoveAndScale(gun, move);
        }
    }

    void Drag(Vector2 position)
    {
        endPos = position;
        endTime = Time.Seconds;
        float travel = MathF.Abs(startPos.X - endPos.X);
        if (travel < swipeThresholdX || MathF.Abs(startPos.Y - endPos.Y) > swipeThresholdY)
        {
            return;
        }
        float elapsed = endTime - startTime;
        if (elapsed <= 0f)
        {
            // Two samples in one frame give no speed; the next frame measures the whole travel.
            return;
        }
        hasMoved = true;
        if (isCurrentCharacterRotating)
        {
            StopRotateWithReset();
        }
        float speed = travel / elapsed / 10f * scrollSpeedFactor;
        MoveAll((endPos.X > startPos.X ? 1f : -1f) * speed * Time.DeltaTime);
        startPos = endPos;
        startTime = endTime;
    }

    // The panel opens after the scene is built, so the first centred gun waits for it.
    IEnumerator TellPanelWhenOpen()
    {
        while (Panel() == null)
        {
            yield return null;
        }
        TellPanel(currentCharacter!);
        RefreashScrollBtn();
    }

    static IShopView? Panel() => RangeScreens.Current?.ShopView;
}
