/*
 * Keeps the particle data of the scene loaded last and plays its effects in place, by moving and
 * scaling them, without making copies. SpawnParticles looks for a recorded placement first and
 * falls back on the position and size tables. In authoring mode Update edits those placements in
 * the live data, and SpawnParticles passes over them. Without data that has a main effect, the
 * spawning calls do nothing.
 */
using System.Numerics;
using Glossy.Engine;

namespace Glossy.Fx;

/// <summary>Plays the particle effects that the loaded scene describes in its <see cref="ParticleDataClass"/>, at the
/// positions and sizes of its tables. With <see cref="LoadPositions"/> on, placements are recorded from the keyboard.</summary>
public sealed class ParticleManager : Component
{
    ParticleDataClass? currentParticleData;
    /// <summary>Authoring mode: Enter starts a new placement list, Space records the manager's place and scale,
    /// Backspace removes the last one.</summary>
    public bool LoadPositions;

    protected override void OnEnable() => Glossy.Engine.Engine.Current.Scenes.SceneLoaded += OnSceneLoaded;
    protected override void OnDisable() => Glossy.Engine.Engine.Current.Scenes.SceneLoaded -= OnSceneLoaded;

    /// <summary>
    /// Replaces the data at every load, so a spawn uses the tables of the newest scene.
    /// </summary>
    void OnSceneLoaded(Scene scene) => currentParticleData = Glossy.Engine.Engine.Current.Scenes.FindComponent<ParticleDataClass>();

    /// <summary>Plays the main effect at <paramref name="pos"/> with the manager scaled to <paramref name="scale"/>.</summary>
    public void SpawnAtPosition(Vector3 pos, float scale)
    {
        var data = currentParticleData;
        if (data?.MainParticleSystem == null) return;
        data.MainParticleSystem.Transform.Position = new Vector2(pos.X, pos.Y);
        Transform.LocalScale = new Vector2(scale);
        data.MainParticleSystem.Play();
    }

    public void SpawnParticles(int mainIndex, int secondaryIndex)
    {
        var data = currentParticleData;
        if (data?.MainParticleSystem == null) return;
        var main = data.MainParticleSystem;
        // -1 plays the effect where it stands, at its current scale.
        if (mainIndex == -1)
        {
            main.Play();
            return;
        }
        if (!LoadPositions)
        {
            // Entries store the index plus 1: particles 0 look for 1, so a fresh entry, still at
            // 0, is not picked.
            var placements = data.AdditionalPositions.Find(p => p.MainIndex == mainIndex + 1);
            if (placements != null)
            {
                // Once an entry exists, a secondaryIndex out of its range ends the call; the
                // tables are no fallback for it.
                if (secondaryIndex < 0 || secondaryIndex >= placements.Position.Count)
                {
                    Log.Error($"No placement {secondaryIndex} for particles {mainIndex}");
                    return;
                }
                var v = placements.Position[secondaryIndex];
                PlayAt(main, new Vector2(v.X, v.Y), v.Z);
                return;
            }
        }
        if (mainIndex < 0 || mainIndex >= data.SpawnPositions.Count) return;
        // The size table may be shorter than the position table; missing sizes count as 1.
        float size = mainIndex < data.SpawnSizes.Count ? data.SpawnSizes[mainIndex] : 1f;
        PlayAt(main, data.SpawnPositions[mainIndex], size);
        if (data.SecondaryParticleSystem == null) return;
        foreach (var s in data.SecondarySpawnPositions)
        {
            // Here z is an index, not a scale as in the placements. The first match plays at the
            // main effect's size and ends the search.
            if (s.Z != mainIndex) continue;
            PlayAt(data.SecondaryParticleSystem, new Vector2(s.X, s.Y), size);
            break;
        }
    }

    static void PlayAt(ParticleSystem system, Vector2 position, float scale)
    {
        system.Transform.Position = position;
        system.Transform.LocalScale = new Vector2(scale);
        system.Play();
    }

    protected override void Update()
    {
        if (!LoadPositions || currentParticleData == null) return;
        var recorded = currentParticleData.AdditionalPositions;
        if (Input.GetKeyDown(Key.Enter)) recorded.Add(new ParticlePosition());
        // The scale goes into z, where SpawnParticles reads it back: a manager at (3, 4) with
        // scale 2 records (3, 4, 2).
        if (Input.GetKeyDown(Key.Space) && recorded.Count > 0)
            recorded[^1].Position.Add(new Vector3(Transform.LocalPosition, Transform.LocalScale.X));
        if (Input.GetKeyDown(Key.Backspace) && recorded.Count > 0 && recorded[^1].Position.Count > 0)
            recorded[^1].Position.Remove(recorded[^1].Position[^1]);
    }
}
