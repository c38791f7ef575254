namespace IdleRange.Game.Gameplay.Feedback;

/// <summary>Coins that burst out of a point and fly to the coin counter, on real time.</summary>
public sealed class ResourceAnimEffCom : Behaviour
{
    public const float CoinGap = 0.02f;
    public const int MillisecondsPerCoin = 50;
    public const float BurstSeconds = 0.5f;
    public const float FlySeconds = 0.5f;

    /// <summary>Flies <paramref name="coinNum"/> copies of the coin; each arrival calls <paramref name="everyDestroyCb"/>, the end calls <paramref name="cb"/>.</summary>
    public static async Task CreateResourceEffect(Action? cb, Action? everyDestroyCb, GameObject? coin, Vector3 start, Vector3 end, int coinNum)
    {
        if (coinNum <= 0)
        {
            cb?.Invoke();
            return;
        }
        for (int i = 0; i < coinNum; i++)
        {
            await MainThread.Delay(CoinGap);
            CreateCoinAnim(coin, start, end, everyDestroyCb);
        }
        await MainThread.Delay(coinNum * MillisecondsPerCoin / 1000f);
        cb?.Invoke();
    }

    /// <summary>One coin: a burst to a random point near the start, then the flight to the end.</summary>
    public static void CreateCoinAnim(GameObject? coin, Vector3 pos, Vector3 toPos, Action? destroyCb)
    {
        if (!Alive(coin))
        {
            return;
        }
        Transform? parent = coin!.Transform.Parent;
        GameObject copy = Instantiate(coin, parent);
        Transform t = copy.Transform;
        t.LocalScale = Vector3.One;
        t.LocalRotation = MathX.FromEuler(0f, 0f, Rng.Range(-90f, 90f));
        copy.SetActive(true);
        Vector3 v = parent != null ? parent.InverseTransformPoint(pos) : pos;
        Vector3 to = parent != null ? parent.InverseTransformPoint(toPos) : toPos;
        t.LocalPosition = v;
        Vector2 u = Rng.InsideUnitCircle;
        t.DOLocalMove(new Vector3(v.X + 150f * u.X, v.Y + 200f * u.Y, 0f), BurstSeconds).OnComplete(() =>
            t.DOLocalMove(to, FlySeconds).OnComplete(() =>
            {
                Destroy(copy);
                destroyCb?.Invoke();
            }));
    }
}
