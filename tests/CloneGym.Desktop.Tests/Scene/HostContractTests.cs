/*
 * Runs HostContract over the registered scenes and over a small hand-made set of objects with
 * known mistakes, so that a clean result from the scenes can be believed. A further test checks
 * that each country in the fake name data has a flag drawn for it. All share a Runtime with a
 * fixed seed, and static state is reset before and after each test because it outlives the
 * runtime.
 */
using CloneGym.Desktop.Tests.Session;
using CloneGym.Desktop.Ui;
using CloneGym.Engine.Animation;
using CloneGym.Engine.Audio;
using CloneGym.Engine.Content;
using CloneGym.Engine.Core;
using CloneGym.Engine.Rendering;
using CloneGym.Engine.UI;
using CloneGym.Game.Core;
using CloneGym.Game.Scenes;

namespace CloneGym.Desktop.Tests.Scene;

[Collection(OneGameAtATime.Name)]
public sealed class HostContractTests : IDisposable
{
    private readonly Runtime _runtime = new(new RuntimeOptions { Seed = 1 });

    public HostContractTests() => StaticState.Reset();

    public void Dispose()
    {
        _runtime.Dispose();
        StaticState.Reset();
    }

    [Fact]
    public void Every_scene_names_only_sprites_clips_textures_styles_states_and_poses_the_host_knows()
    {
        // The master data is loaded and the scenes registered before any scene is built.
        MasterDataRegistry.LoadAll(_runtime.Content);
        GameScenes.Register(_runtime.Scenes);
        var misses = new List<string>();
        foreach (var scene in _runtime.Scenes.Names)
        {
            _runtime.Scenes.LoadNow(scene);
            // A few ticks let objects and values set up in the first frames be read as well.
            for (var frame = 0; frame < 3; frame++)
            {
                _runtime.Tick(1f / 45f);
            }

            misses.AddRange(HostContract.Misses(_runtime).Select(miss => $"{scene}: {miss}"));
        }

        // Without any scene the loop would find no misses and the test would pass having checked
        // nothing.
        Assert.NotEmpty(_runtime.Scenes.Names);
        Assert.True(misses.Count == 0, "The host would not draw or play:\n" + string.Join("\n", misses));
    }

    [Fact]
    public void Every_country_a_made_up_fighter_carries_has_a_flag_of_its_own()
    {
        MasterDataRegistry.LoadAll(_runtime.Content);
        var countries = _runtime.Content.Load<FakeName>(FakeName.ResourcePath).fakeName.Select(n => n.Country).Distinct();

        Assert.All(countries, country => Assert.True(SpriteIcons.DrawsFlag(country), $"no flag drawn for \"{country}\""));
    }

    [Fact]
    public void A_misspelled_name_of_each_kind_is_reported_with_where_it_is()
    {
        var canvas = new GameObject("Canvas");
        // A correct name beside the wrong ones: "coin" must not appear in the result, nor must the
        // "Movement" state below.
        canvas.AddComponent<Image>().sprite = new Sprite("coin");
        new GameObject("Coin").AddComponent<Image>().sprite = new Sprite("coinn");
        new GameObject("Sound").AddComponent<AudioSource>().clip = new AudioClip("clik");
        var floor = new GameObject("Floor").AddComponent<MeshRenderer>();
        floor.sharedMaterial = new Material("Floor", Color.white) { texture = "tile" };
        new GameObject("Spark").AddComponent<ParticleSystem>().style = (ParticleStyle)99;
        var controller = new AnimatorController("Fixture") { defaultState = "Movement" };
        controller.states.Add(new AnimatorState("Movement", new AnimationClip("Movement", 1f, true)));
        controller.states.Add(new AnimatorState("Stretch", new AnimationClip("Stretch", 1f, true)));
        var dancer = new GameObject("Dancer");
        dancer.AddComponent<Animator>().runtimeAnimatorController = controller;
        // The controller holds only "Movement" and "Stretch", so this pose matches neither.
        dancer.AddComponent<LineupPose>().state = "Moovement";

        var misses = HostContract.Misses(_runtime);

        // The comparison covers order too: objects as they were created, and the dancer's animator
        // before its pose.
        Assert.Equal(
            [
                "Coin (Image): sprite \"coinn\"",
                "Sound (AudioSource): clip \"clik\"",
                "Floor (MeshRenderer): texture \"tile\"",
                "Spark (ParticleSystem): effect style 99",
                "Dancer (Animator): animation state \"Stretch\" of \"Fixture\"",
                "Dancer (LineupPose): pose \"Moovement\" is no state of its animator",
            ],
            misses);
    }
}
