using IdleRange.Game.Gameplay.Targets;
using IdleRange.Game.Model;

namespace IdleRange.Game.Gameplay;

// The line of targets: template choice, the first layout and the advance after a kill.
public sealed partial class S2
{
    public const float CubeShare = 0.8f;
    public const float AdvanceSeconds = 0.5f;

    /// <summary>How many template slots the player's level unlocks: one more every three levels, at most the cube list's size.</summary>
    public int GetMaxInt()
    {
        int level = DataStatic.player.GetLevel();
        int n = enemyCubePrefab.Count;
        return level / 3 < n - 1 ? level / 3 + 1 : n;
    }

    /// <summary>80 % cubes, 20 % circles; a slot index clamped into the chosen list, so a short list repeats its last template.</summary>
    public GameObject ChooseTemplate()
    {
        List<GameObject> list = Rng.Value < CubeShare ? enemyCubePrefab : enemyCirclePrefab;
        int i = Rng.Range(0, GetMaxInt());
        return list[Math.Clamp(i, 0, list.Count - 1)];
    }

    void BuildLine()
    {
        enemys = new List<Enemy>();
        for (int i = 0; i < enemyCount; i++)
        {
            GameObject go = Instantiate(ChooseTemplate(), EnemyRoot);
            int k = EnemyRoot.ChildCount;
            go.Transform.Position = CurPostion.Position - k * normal;
            go.SetActive(true);
            enemys.Add(go.GetComponent<Enemy>()!);
        }
    }

    /// <summary>After a kill: the next target comes to the front, a new one joins at the back and the line slides one spacing on.</summary>
    public void EnemyMove(Enemy? enemy)
    {
        if (Alive(enemy))
        {
            enemys.Remove(enemy!);
            enemys[0].OnEnter();
            TargetChange.Raise(enemys[0]);
        }
        Tweens.Complete(EnemyRoot);
        GameObject go = Instantiate(ChooseTemplate(), EnemyRoot);
        go.Transform.Position = enemys[^1].Transform.Position - normal;
        go.Transform.SetParent(EnemyRoot, true);
        go.SetActive(true);
        enemys.Add(go.GetComponent<Enemy>()!);
        EnemyRoot.DOMove(EnemyRoot.Position + normal, AdvanceSeconds);
    }
}
