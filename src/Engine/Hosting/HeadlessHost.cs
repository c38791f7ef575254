using System.Numerics;

namespace IdleRange.Engine;

/// <summary>
/// The loop on a manual clock with scripted input, for tests and simulations. Each frame is
/// exactly 1 / <see cref="FrameRate"/> seconds, and the random seed is fixed, so the same
/// script always gives the same result.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    readonly string? ownedDataPath;

    public HeadlessHost(EngineOptions? options = null, int frameRate = 60)
    {
        options ??= new EngineOptions();
        string? data = options.DataPath;
        if (data == null)
        {
            data = Path.Combine(Path.GetTempPath(), "engine-host-" + Guid.NewGuid().ToString("N"));
            ownedDataPath = data;
        }
        Loop = new EngineLoop(new EngineOptions
        {
            DataPath = data,
            AssetsPath = options.AssetsPath,
            Language = options.Language,
            DesktopLanguage = options.DesktopLanguage ?? SystemLanguage.English,
            Seed = options.Seed ?? 1,
            LogToFile = options.LogToFile,
        });
        // Scheduled preference writes land within the frame, so a script can read the file right after it.
        Loop.Prefs.WriteInBackground = false;
        FrameRate = frameRate;
    }

    public EngineLoop Loop { get; }

    public int FrameRate { get; set; }

    public string DataPath => Loop.App.DataPath;

    /// <summary>Runs frames of 1 / <see cref="FrameRate"/> s until <paramref name="seconds"/> have passed.</summary>
    public void Step(double seconds)
    {
        int frames = Math.Max(1, (int)Math.Round(seconds * FrameRate));
        StepFrames(frames);
    }

    public void StepFrames(int frames)
    {
        for (int i = 0; i < frames && !Loop.IsShutDown; i++)
        {
            Loop.RunFrame(1.0 / FrameRate);
        }
    }

    /// <summary>Runs one frame of an exact length.</summary>
    public void Frame(double seconds) => Loop.RunFrame(seconds);

    /// <summary>Steps frames until the condition holds; false if it did not within the limit.</summary>
    public bool StepUntil(Func<bool> condition, double maxSeconds = 10)
    {
        int limit = (int)Math.Ceiling(maxSeconds * FrameRate);
        for (int i = 0; i < limit && !Loop.IsShutDown; i++)
        {
            if (condition())
            {
                return true;
            }
            Loop.RunFrame(1.0 / FrameRate);
        }
        return condition();
    }

    public void MovePointer(float x, float y) => Loop.Input.Enqueue(new InputEvent(InputEventKind.PointerMove, new Vector2(x, y)));

    public void PointerDown(float x, float y) => Loop.Input.Enqueue(new InputEvent(InputEventKind.PointerDown, new Vector2(x, y)));

    public void PointerUp(float x, float y) => Loop.Input.Enqueue(new InputEvent(InputEventKind.PointerUp, new Vector2(x, y)));

    /// <summary>Presses and releases at a screen point (pixels, origin bottom-left), one frame each.</summary>
    public void Click(float x, float y)
    {
        PointerDown(x, y);
        StepFrames(1);
        PointerUp(x, y);
        StepFrames(1);
    }

    /// <summary>Drags from one point to another over the given number of frames.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        PointerDown(from.X, from.Y);
        StepFrames(1);
        for (int i = 1; i <= frames; i++)
        {
            Vector2 p = Vector2.Lerp(from, to, i / (float)frames);
            MovePointer(p.X, p.Y);
            StepFrames(1);
        }
        PointerUp(to.X, to.Y);
        StepFrames(1);
    }

    public void KeyDown(KeyCode key) => Loop.Input.Enqueue(new InputEvent(InputEventKind.KeyDown, Key: key));

    public void KeyUp(KeyCode key) => Loop.Input.Enqueue(new InputEvent(InputEventKind.KeyUp, Key: key));

    /// <summary>Presses and releases a key, one frame each.</summary>
    public void PressKey(KeyCode key)
    {
        KeyDown(key);
        StepFrames(1);
        KeyUp(key);
        StepFrames(1);
    }

    public void Back() => PressKey(KeyCode.Escape);

    public void Type(string text)
    {
        foreach (char c in text)
        {
            Loop.Input.Enqueue(new InputEvent(InputEventKind.Text, Character: c));
        }
    }

    public void SetFocus(bool focused) => Loop.SetFocus(focused);

    public void SetPause(bool paused) => Loop.SetPause(paused);

    /// <summary>Goes to the background (pause, then focus loss) or comes back (focus, then resume).</summary>
    public void SetBackground(bool background)
    {
        if (background)
        {
            Loop.SetPause(true);
            Loop.SetFocus(false);
        }
        else
        {
            Loop.SetFocus(true);
            Loop.SetPause(false);
        }
    }

    /// <summary>An active object by path from a root ("UIRoot/GamePanel/Top") or by name.</summary>
    public GameObject? Find(string path) => GameObject.Find(path);

    public void Dispose()
    {
        Loop.Dispose();
        if (ownedDataPath != null)
        {
            try
            {
                Directory.Delete(ownedDataPath, true);
            }
            catch (IOException)
            {
            }
        }
    }
}
