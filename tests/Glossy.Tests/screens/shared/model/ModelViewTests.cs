/*
 * Checks how a CharacterController draws a model: the order of its layers, the picture on each,
 * blinking, winking and flipping, and what CharacterArtworkHolder gives for requests it cannot
 * meet. A test opens a ModelStage under a scene name, sets the model's data and only then asks for
 * a view, because View binds and draws in one go and the scene name decides which collection
 * orders the layers. Results are read back as layer names, back to front, and as sprite names,
 * which end in "(Clone)".
 */
using Glossy.Engine;
using Glossy.Screens;

namespace Glossy.Tests.screens.shared.model;

public sealed class ModelViewTests
{
    /// <summary>
    /// The digits are category indexes, and their meaning changes with the collection: 6 is
    /// leggings in the first but a jacket in collection 2.
    /// </summary>
    [Theory]
    // Leggings (6) low and tiaras (9) on top; the hand over the clothes, under necklace, purse and tiara.
    [InlineData(0, "Dressup0 Dressup6 Dressup7 Dressup2 Dressup4 Dressup1 Dressup3 Hand Dressup5 Dressup8 Dressup9")]
    [InlineData(1, "Dressup0 Dressup6 Dressup7 Dressup2 Dressup4 Dressup1 Dressup3 Hand Dressup5 Dressup8 Dressup9")]
    // Collection 2: leggings (9) under everything, the jacket (6) over the clothes and the necklace.
    [InlineData(2, "Dressup0 Dressup9 Dressup7 Dressup2 Dressup4 Dressup1 Dressup3 Hand Dressup5 Dressup6 Dressup8")]
    [InlineData(3, "Dressup0 Dressup7 Dressup2 Dressup4 Dressup1 Dressup3 Hand Dressup5 Dressup6 Dressup8 Dressup9")]
    public void The_layers_follow_the_collection_of_the_look_on_the_model_select(int collection, string clothes)
    {
        using var stage = new ModelStage("CoverLS");
        ModelStage.Model(4).DressupSceneIndex = collection;
        // Items count from 0 but their pictures from 1, so item 0 in collection 2 is
        // "E-L2-jacheta1".
        ModelStage.Model(4).Dressup[6] = 0;
        var view = stage.View(4);
        Assert.Equal(("Body Blink1 Blink2 Wink " + clothes).Split(' '), ModelStage.LayerOrder(view));
        // The pictures come from the look's own collection.
        Assert.Equal(CollectionPrefix(collection) + DressupDataClass.CategoriesOf(collection)[6].ElementName + "1(Clone)",
            view.Dressup[6].Sprite!.Name);
    }

    /// <summary>
    /// Collection 0 has no number in its names: 0 gives "E-" and 2 gives "E-L2-".
    /// </summary>
    static string CollectionPrefix(int collection) => collection > 0 ? $"E-L{collection}-" : "E-";

    [Fact]
    public void Outside_the_model_select_the_layers_follow_the_chosen_collection_and_initialising_again_keeps_them()
    {
        using var stage = new ModelStage("DressUp");
        // Only the global choice is set, not the model's own collection.
        GlobalManager.DressupSceneIndexSelected = 2;
        ModelStage.Model(0).PrepareTemporaryData();
        var view = stage.View(0);
        var order = ModelStage.LayerOrder(view);
        // Among the collections, only 2 puts layer 9 beneath layer 1, so this order proves that
        // the choice was followed.
        Assert.True(Array.IndexOf(order, "Dressup9") < Array.IndexOf(order, "Dressup1"));
        // Binding the same model again sorts the layers a second time, which must not shift them.
        view.InitializeCharacter(0);
        Assert.Equal(order, ModelStage.LayerOrder(view));
    }

    [Theory]
    [InlineData(0, "Body Dressup0 Hand")]
    [InlineData(ModelStage.ModelWithoutHand, "Body Dressup0")]
    public void A_model_without_clothes_shows_her_body_her_default_hair_and_her_hand_if_she_has_one(int model, string shown)
    {
        using var stage = new ModelStage("CoverLS");
        var view = stage.View(model);
        stage.Host.Advance(0.3f); // past the first blink
        Assert.Equal(shown.Split(' '), ModelStage.ShownLayers(view));
        // Models count from 0 and their pictures from 1: model 1 shows "pers2-coafura0". This
        // default hair fills layer 0 although no hairstyle is chosen.
        Assert.Equal($"pers{model + 1}-coafura0(Clone)", view.Dressup[0].Sprite!.Name);
    }

    [Fact]
    public void Items_are_taken_by_their_number_and_a_chosen_hairstyle_replaces_the_default()
    {
        using var stage = new ModelStage("CoverLS");
        ModelStage.Model(3).Dressup[0] = 2;
        ModelStage.Model(3).Dressup[1] = 0;
        var view = stage.View(3);
        // The atlas lists its items as 3, 2, 1. Index 2 must give number 3; going by position
        // would give number 1.
        Assert.Equal("E-coafura3(Clone)", view.Dressup[0].Sprite!.Name);
        Assert.Equal("E-rochie1(Clone)", view.Dressup[1].Sprite!.Name);
    }

    [Theory]
    [InlineData("CoverLS", false)]
    [InlineData("DressUp", false)]
    [InlineData("Podium", true)]
    public void Models_blink_everywhere_and_wink_only_on_the_podium(string scene, bool winks)
    {
        using var stage = new ModelStage(scene);
        ModelStage.Model(0).PrepareTemporaryData();
        var view = stage.View(0);
        int blinkFrames = 0, winkFrames = 0;
        // The run of 14,400 frames is long so that a random blink or wink has ample time to
        // appear, and its absence means something.
        for (int frame = 0; frame < 60 * 240; frame++)
        {
            stage.Host.Step();
            if (view.Blinks[1].GameObject.ActiveSelf) blinkFrames++;
            if (view.Wink!.GameObject.ActiveSelf) winkFrames++;
            // The two blink pictures are stages of one blink and must not show in the same frame.
            Assert.False(view.Blinks[0].GameObject.ActiveSelf && view.Blinks[1].GameObject.ActiveSelf);
        }
        Assert.True(blinkFrames > 0);
        Assert.Equal(winks, winkFrames > 0);
    }

    [Fact]
    public void Flipping_twice_restores_her()
    {
        using var stage = new ModelStage("Podium");
        var view = stage.View(0);
        view.Flip();
        Assert.Equal(new System.Numerics.Vector2(-1, 1), view.Transform.LocalScale);
        view.Flip();
        Assert.Equal(System.Numerics.Vector2.One, view.Transform.LocalScale);
    }

    [Fact]
    public void A_view_without_a_model_draws_nothing_and_says_why()
    {
        using var stage = new ModelStage("CoverLS");
        // Bare skips InitializeCharacter, so the view has no model index when it is told to draw.
        var view = stage.Bare("Unbound");
        view.LoadDressup();
        Assert.True(stage.Host.Contains("Character index was not set!!"));
        Assert.Empty(ModelStage.ShownLayers(view));
    }

    /// <summary>
    /// Each row is one past the end: collections run from 0 to 3 and categories from 0 to 9.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 0, "Scene index is too large")]
    [InlineData(0, 10, 0, "The category count was too large (10)")]
    public void Asking_beyond_the_tables_logs_and_gives_no_picture(int scene, int category, int item, string error)
    {
        using var stage = new ModelStage("CoverLS");
        Assert.Null(CharacterArtworkHolder.GetDressupElement(scene, category, item));
        Assert.True(stage.Host.Contains(error));
        // Static pictures follow the same rule: a model index one past the last gives null, and so
        // does an unknown name for a valid model.
        Assert.Null(CharacterArtworkHolder.GetStaticElement(CharacterDataClass.CharactersAmount, "nor"));
        Assert.Null(CharacterArtworkHolder.GetStaticElement(0, "no such picture"));
    }

    [Fact]
    public void A_later_scene_fills_in_the_pictures_an_earlier_one_had_not_loaded_and_keeps_the_rest()
    {
        using var stage = new ModelStage("CoverLS");
        // The stage has already loaded every atlas into shared state; without forgetting it, the
        // missing jacket below would be found.
        CharacterArtworkHolder.ForgetState();
        ModelStage.Holder((s, c) => s == 0 && c == 0);
        var hair = CharacterArtworkHolder.GetDressupElement(0, 0, 0);
        Assert.NotNull(hair);
        Assert.Null(CharacterArtworkHolder.GetDressupElement(2, 6, 0));

        ModelStage.Holder((_, _) => true);
        Assert.Equal("E-L2-jacheta1(Clone)", CharacterArtworkHolder.GetDressupElement(2, 6, 0)?.Name);
        // The same object, not just the same name: the second holder fills gaps and must not
        // replace pictures already handed out.
        Assert.Same(hair, CharacterArtworkHolder.GetDressupElement(0, 0, 0));
    }
}
