/*
 * Turns the save files' records into XML elements and back. A caller finds a form by type in
 * ByType; RecordForm then opens the element and calls WriteMembers, or calls Create and hands the
 * child elements to ReadMember one at a time. Forms nest: a picture holds a look, and a locked
 * category holds price groups, which hold locked items. Values are stored as read, with no range
 * check here; SaveRepairs mends them after loading. Element names come from nameof, so renaming a
 * record class or member changes the file format, and elements under the old member name are
 * passed over.
 */
using System.Xml;
using static Glossy.XmlForm;

namespace Glossy;

/// <summary>The element forms of the save files' records, member by member in the order they are written.</summary>
internal static class SaveRecordForms
{
    /// <summary>
    /// One instance serves every read and write, because a form keeps nothing but its element name;
    /// the members seen so far live in the MembersRead that RecordForm.Read makes anew for each
    /// record. Look, LockedItem and PriceGroup have no entry in ByType, as they are reached only
    /// through the record that holds them.
    /// </summary>
    static readonly RecordForm<PhotoLook> Look = new PhotoLookForm();
    static readonly RecordForm<DiamondElementClass> LockedItem = new LockedItemForm();
    static readonly RecordForm<DiamondPriceElementsClass> PriceGroup = new PriceGroupForm();
    static readonly RecordForm<DiamondCategoryClass> LockedCategory = new LockedCategoryForm();

    static readonly RecordForm<CharacterDataClass> Character = new CharacterForm();
    static readonly RecordForm<ScreenShotDataClass> Picture = new PictureForm();
    static readonly RecordForm<SceneDataClass> Scene = new SceneForm();
    static readonly RecordForm<Achievement> Task = new AchievementForm();
    static readonly RecordForm<DiamondSceneClass> LockedScene = new LockedSceneForm();
    /// <summary>
    /// Static fields are set from top to bottom, so this must stand below LockedCategory, and
    /// ByType below all the forms it lists; moved up, they would capture null. The form serves
    /// twice: as the form of a single category list, and as the item form of the list of such
    /// lists. The question mark on the item type lets an entry be null and is gone at run time, so
    /// the keys of ByType match without it.
    /// </summary>
    static readonly ListForm<DiamondCategoryClass?> LockedCategories = new(LockedCategory);
    static readonly RecordForm<KeptLook> Kept = new KeptLookForm();

    /// <summary>Each type a save file holds, and each type of the items of its lists (read one by one when the
    /// whole list cannot be), by the type: a <see cref="IXmlForm{T}"/> of it.</summary>
    public static readonly IReadOnlyDictionary<Type, object> ByType = new Dictionary<Type, object>
    {
        [typeof(List<CharacterDataClass>)] = new ListForm<CharacterDataClass?>(Character),
        [typeof(CharacterDataClass)] = Character,
        [typeof(SettingsDataClass)] = new SettingsForm(),
        [typeof(PlayerData)] = new PlayerForm(),
        [typeof(List<ScreenShotDataClass>)] = new ListForm<ScreenShotDataClass?>(Picture),
        [typeof(ScreenShotDataClass)] = Picture,
        [typeof(List<SceneDataClass>)] = new ListForm<SceneDataClass?>(Scene),
        [typeof(SceneDataClass)] = Scene,
        [typeof(List<Achievement>)] = new ListForm<Achievement?>(Task),
        [typeof(Achievement)] = Task,
        [typeof(List<List<DiamondCategoryClass>>)] = new ListForm<List<DiamondCategoryClass?>?>(LockedCategories),
        [typeof(List<DiamondCategoryClass>)] = LockedCategories,
        [typeof(DiamondCategoryClass)] = LockedCategory,
        [typeof(List<DiamondSceneClass>)] = new ListForm<DiamondSceneClass?>(LockedScene),
        [typeof(DiamondSceneClass)] = LockedScene,
        [typeof(List<KeptLook>)] = new ListForm<KeptLook?>(Kept),
        [typeof(KeptLook)] = Kept,
    };

    /// <summary>
    /// To add a member, write it in WriteMembers and give it a case in ReadMember; without the case
    /// it is saved but passed over on loading. A value or record member also needs a number for
    /// First that no other member of this form uses. The number must stay below 64, since the bits
    /// are kept in a ulong and a shift by 64 wraps round to bit 0.
    /// </summary>
    sealed class CharacterForm() : RecordForm<CharacterDataClass>(nameof(CharacterDataClass))
    {
        /// <summary>
        /// A member absent from the file keeps what this constructor gives it, which is how a file
        /// without some member still loads.
        /// </summary>
        protected override CharacterDataClass Create() => new();

        /// <summary>
        /// The order of these calls is the order in the file. Reading goes by name and does not
        /// depend on it.
        /// </summary>
        protected override void WriteMembers(XmlWriter w, CharacterDataClass c)
        {
            WriteMember(w, nameof(c.Dressup), c.Dressup, Int);
            WriteMember(w, nameof(c.DressupColours), c.DressupColours, Text);
            WriteMember(w, nameof(c.DressupSceneIndex), c.DressupSceneIndex);
            WriteMember(w, nameof(c.DressupSceneDoneBtn), c.DressupSceneDoneBtn, Bool);
            WriteMember(w, nameof(c.Podium), c.Podium, Int);
            WriteMember(w, nameof(c.Magazine), c.Magazine, Int);
            WriteMember(w, nameof(c.DiamondPrice), c.DiamondPrice);
            WriteMember(w, nameof(c.isLocked), c.isLocked);
            WriteMember(w, nameof(c.bodyPath), c.bodyPath);
            WriteMember(w, nameof(c.defaultHairPath), c.defaultHairPath);
            WriteMember(w, nameof(c.handPath), c.handPath);
            WriteMember(w, nameof(c.winkPath), c.winkPath);
            WriteMember(w, nameof(c.characterIndex), c.characterIndex);
            WriteMember(w, nameof(c.blinksPaths), c.blinksPaths, Text);
            WriteMember(w, nameof(c.ShownCloudImage), c.ShownCloudImage);
        }

        protected override bool ReadMember(XmlReader r, CharacterDataClass c, MembersRead read)
        {
            switch (r.LocalName)
            {
                // Arrays have no First guard: each further element of this name assigns again, so
                // the last one stands. The length is not checked here; RepairCharacters fits the
                // array to the outfit's shape, filling missing positions with -1.
                case nameof(c.Dressup): c.Dressup = ReadArray(r, Int, c.Dressup)!; return true;
                case nameof(c.DressupColours): c.DressupColours = ReadArray(r, Text, c.DressupColours)!; return true;
                // The guard runs only once the name has matched. The first time, bit 1 (value 2)
                // is clear, so it is set and the value is read; the second time First returns
                // false, the switch falls to default and the first value stays. The number is an
                // identity and no exact position: this member is written third but uses 1, because
                // the colours above take no number.
                case nameof(c.DressupSceneIndex) when read.First(1): c.DressupSceneIndex = ReadInt(r); return true;
                // The list is filled in place, not replaced, so the record must already have one
                // from its constructor. Two elements of 3 and 4 flags add 7 entries;
                // RepairCharacters then brings the list to one flag per collection.
                case nameof(c.DressupSceneDoneBtn): ReadInto(r, c.DressupSceneDoneBtn, Bool); return true;
                case nameof(c.Podium): c.Podium = ReadArray(r, Int, c.Podium)!; return true;
                case nameof(c.Magazine): c.Magazine = ReadArray(r, Int, c.Magazine)!; return true;
                case nameof(c.DiamondPrice) when read.First(5): c.DiamondPrice = ReadInt(r); return true;
                case nameof(c.isLocked) when read.First(6): c.isLocked = ReadBool(r); return true;
                case nameof(c.bodyPath) when read.First(7): c.bodyPath = ReadText(r); return true;
                case nameof(c.defaultHairPath) when read.First(8): c.defaultHairPath = ReadText(r); return true;
                case nameof(c.handPath) when read.First(9): c.handPath = ReadText(r); return true;
                case nameof(c.winkPath) when read.First(10): c.winkPath = ReadText(r); return true;
                case nameof(c.characterIndex) when read.First(11): c.characterIndex = ReadInt(r); return true;
                case nameof(c.blinksPaths): c.blinksPaths = ReadArray(r, Text, c.blinksPaths)!; return true;
                case nameof(c.ShownCloudImage) when read.First(13): c.ShownCloudImage = ReadBool(r); return true;
                // Reached by an unknown name and by a repeat of a guarded member. Nothing has been
                // read from the element at this point, and false tells the caller so.
                default: return false;
            }
        }
    }

    sealed class SettingsForm() : RecordForm<SettingsDataClass>(nameof(SettingsDataClass))
    {
        protected override SettingsDataClass Create() => new();

        protected override void WriteMembers(XmlWriter w, SettingsDataClass s)
        {
            WriteMember(w, nameof(s.MusicVolume), s.MusicVolume);
            WriteMember(w, nameof(s.EffectsVolume), s.EffectsVolume);
            WriteMember(w, nameof(s.ReducedMotion), s.ReducedMotion);
        }

        protected override bool ReadMember(XmlReader r, SettingsDataClass s, MembersRead read)
        {
            switch (r.LocalName)
            {
                // Volumes are stored whatever they are; RepairSettings later sets one that is
                // infinite or not a number to 1.
                case nameof(s.MusicVolume) when read.First(0): s.MusicVolume = ReadFloat(r); return true;
                case nameof(s.EffectsVolume) when read.First(1): s.EffectsVolume = ReadFloat(r); return true;
                case nameof(s.ReducedMotion) when read.First(2): s.ReducedMotion = ReadBool(r); return true;
                default: return false;
            }
        }
    }

    sealed class PlayerForm() : RecordForm<PlayerData>(nameof(PlayerData))
    {
        protected override PlayerData Create() => new();

        protected override void WriteMembers(XmlWriter w, PlayerData p)
        {
            WriteMember(w, nameof(p.AddedClicks), p.AddedClicks);
            WriteMember(w, nameof(p.MagazinesCreated), p.MagazinesCreated);
            WriteMember(w, nameof(p.DressUsed), p.DressUsed);
            WriteMember(w, nameof(p.PursesUsed), p.PursesUsed);
            WriteMember(w, nameof(p.ModelsUsedToCreateMagazines), p.ModelsUsedToCreateMagazines, Int);
            WriteMember(w, nameof(p.PerfectMagazinesCreated), p.PerfectMagazinesCreated);
            WriteMember(w, nameof(p.Jan2022UpdateDiamondPackageReceived), p.Jan2022UpdateDiamondPackageReceived);
            WriteMember(w, nameof(p.Age), p.Age);
            WriteMember(w, nameof(p.PersonalizedAds), p.PersonalizedAds);
            WriteMember(w, nameof(p.FirstTimePlaying), p.FirstTimePlaying);
            WriteMember(w, nameof(p.ShowCoverIntro), p.ShowCoverIntro);
            WriteMember(w, nameof(p.LastDiamodsValue), p.LastDiamodsValue);
            // Keep the balance written after the last value: its setter touches that value too, so
            // swapping the two lines changes what a record holds once it is read back in file
            // order.
            WriteMember(w, nameof(p.Diamonds), p.Diamonds);
        }

        protected override bool ReadMember(XmlReader r, PlayerData p, MembersRead read)
        {
            switch (r.LocalName)
            {
                case nameof(p.AddedClicks) when read.First(0): p.AddedClicks = ReadInt(r); return true;
                case nameof(p.MagazinesCreated) when read.First(1): p.MagazinesCreated = ReadInt(r); return true;
                case nameof(p.DressUsed) when read.First(2): p.DressUsed = ReadInt(r); return true;
                case nameof(p.PursesUsed) when read.First(3): p.PursesUsed = ReadInt(r); return true;
                // A repeated element adds to the same list, so 1, 2 given twice becomes 1, 2, 1,
                // 2. RepairPlayer reduces that to 1, 2 and drops numbers that belong to no model.
                case nameof(p.ModelsUsedToCreateMagazines): ReadInto(r, p.ModelsUsedToCreateMagazines, Int); return true;
                case nameof(p.PerfectMagazinesCreated) when read.First(5): p.PerfectMagazinesCreated = ReadInt(r); return true;
                case nameof(p.Jan2022UpdateDiamondPackageReceived) when read.First(6): p.Jan2022UpdateDiamondPackageReceived = ReadBool(r); return true;
                case nameof(p.Age) when read.First(7): p.Age = ReadInt(r); return true;
                case nameof(p.PersonalizedAds) when read.First(8): p.PersonalizedAds = ReadBool(r); return true;
                case nameof(p.FirstTimePlaying) when read.First(9): p.FirstTimePlaying = ReadBool(r); return true;
                case nameof(p.ShowCoverIntro) when read.First(10): p.ShowCoverIntro = ReadBool(r); return true;
                // Set in file order: the balance's setter keeps the value before it as the last one.
                case nameof(p.LastDiamodsValue) when read.First(11): p.LastDiamodsValue = ReadInt(r); return true;
                // Taken without a limit here; RepairBalance clamps it to between 0 and
                // PlayerData.MaxDiamonds.
                case nameof(p.Diamonds) when read.First(12): p.Diamonds = ReadInt(r); return true;
                default: return false;
            }
        }
    }

    sealed class PictureForm() : RecordForm<ScreenShotDataClass>(nameof(ScreenShotDataClass))
    {
        protected override ScreenShotDataClass Create() => new();

        protected override void WriteMembers(XmlWriter w, ScreenShotDataClass s)
        {
            WriteMember(w, nameof(s.path), s.path);
            WriteMember(w, nameof(s.MagazineData), s.MagazineData, Int);
            WriteMember(w, nameof(s.IsPerfectMagazine), s.IsPerfectMagazine);
            // The element is named after the member, Look, and not after its class as a list item
            // or a file's root would be; ReadMember matches that same name.
            WriteMember(w, nameof(s.Look), s.Look, Look);
        }

        protected override bool ReadMember(XmlReader r, ScreenShotDataClass s, MembersRead read)
        {
            switch (r.LocalName)
            {
                case nameof(s.path) when read.First(0): s.path = ReadText(r); return true;
                // Null is a valid value here, unlike for a model's arrays: RepairScreenShots fits
                // the choices to the cover's shape only when there is an array, so a picture
                // without choices does not turn into one whose choices are all -1.
                case nameof(s.MagazineData): s.MagazineData = ReadArray(r, Int, s.MagazineData); return true;
                case nameof(s.IsPerfectMagazine) when read.First(2): s.IsPerfectMagazine = ReadBool(r); return true;
                // A member record is never nil: the mark is ignored and the record read.
                case nameof(s.Look) when read.First(3): s.Look = Look.Read(r, nullable: false); return true;
                default: return false;
            }
        }
    }

    /// <summary>
    /// Read only as a member of a picture. RepairLook may afterwards drop the whole look, when its
    /// model or collection is out of range, while the picture record stays.
    /// </summary>
    sealed class PhotoLookForm() : RecordForm<PhotoLook>(nameof(PhotoLook))
    {
        protected override PhotoLook Create() => new();

        protected override void WriteMembers(XmlWriter w, PhotoLook l)
        {
            WriteMember(w, nameof(l.Character), l.Character);
            WriteMember(w, nameof(l.Collection), l.Collection);
            WriteMember(w, nameof(l.Outfit), l.Outfit, Int);
            WriteMember(w, nameof(l.Colours), l.Colours, Text);
            WriteMember(w, nameof(l.Stage), l.Stage, Int);
            WriteMember(w, nameof(l.X), l.X);
            WriteMember(w, nameof(l.Y), l.Y);
            WriteMember(w, nameof(l.Flipped), l.Flipped);
        }

        protected override bool ReadMember(XmlReader r, PhotoLook l, MembersRead read)
        {
            switch (r.LocalName)
            {
                case nameof(l.Character) when read.First(0): l.Character = ReadInt(r); return true;
                case nameof(l.Collection) when read.First(1): l.Collection = ReadInt(r); return true;
                case nameof(l.Outfit): l.Outfit = ReadArray(r, Int, l.Outfit)!; return true;
                case nameof(l.Colours): l.Colours = ReadArray(r, Text, l.Colours)!; return true;
                case nameof(l.Stage): l.Stage = ReadArray(r, Int, l.Stage)!; return true;
                // The numbers run on from 1 to 4 although three arrays lie between, as arrays
                // never ask for one; the gap is harmless. A coordinate that is not finite becomes
                // 0 in RepairLook.
                case nameof(l.X) when read.First(4): l.X = ReadFloat(r); return true;
                case nameof(l.Y) when read.First(5): l.Y = ReadFloat(r); return true;
                case nameof(l.Flipped) when read.First(6): l.Flipped = ReadBool(r); return true;
                default: return false;
            }
        }
    }

    /// <summary>
    /// A record belongs to the scene at its own position in the list: RepairScenes replaces a null
    /// entry with a fresh record for that index and cuts or extends the list to the number of
    /// scenes in the build.
    /// </summary>
    sealed class SceneForm() : RecordForm<SceneDataClass>(nameof(SceneDataClass))
    {
        protected override SceneDataClass Create() => new();

        protected override void WriteMembers(XmlWriter w, SceneDataClass s)
        {
            WriteMember(w, nameof(s.HasBeenPlayed), s.HasBeenPlayed);
            WriteMember(w, nameof(s.SceneName), s.SceneName);
            WriteMember(w, nameof(s.SceneIndex), s.SceneIndex);
            WriteMember(w, nameof(s.SceneClicks), s.SceneClicks);
        }

        protected override bool ReadMember(XmlReader r, SceneDataClass s, MembersRead read)
        {
            switch (r.LocalName)
            {
                case nameof(s.HasBeenPlayed) when read.First(0): s.HasBeenPlayed = ReadBool(r); return true;
                case nameof(s.SceneName) when read.First(1): s.SceneName = ReadText(r); return true;
                case nameof(s.SceneIndex) when read.First(2): s.SceneIndex = ReadInt(r); return true;
                case nameof(s.SceneClicks) when read.First(3): s.SceneClicks = ReadInt(r); return true;
                default: return false;
            }
        }
    }

    sealed class AchievementForm() : RecordForm<Achievement>(nameof(Achievement))
    {
        protected override Achievement Create() => new();

        protected override void WriteMembers(XmlWriter w, Achievement a)
        {
            WriteMember(w, nameof(a.Id), a.Id);
            WriteMember(w, nameof(a.Description), a.Description);
            WriteMember(w, nameof(a.RewardAmount), a.RewardAmount);
            WriteMember(w, nameof(a.IsAchieved), a.IsAchieved);
        }

        protected override bool ReadMember(XmlReader r, Achievement a, MembersRead read)
        {
            switch (r.LocalName)
            {
                case nameof(a.Id) when read.First(0): a.Id = ReadInt(r); return true;
                case nameof(a.Description) when read.First(1): a.Description = ReadText(r); return true;
                // A reward outside 0 to SaveRepairs.MaxReward is replaced by the default of the
                // task at the same list position, so the order of the tasks in the file matters.
                case nameof(a.RewardAmount) when read.First(2): a.RewardAmount = ReadInt(r); return true;
                case nameof(a.IsAchieved) when read.First(3): a.IsAchieved = ReadBool(r); return true;
                default: return false;
            }
        }
    }

    /// <summary>
    /// A category is known by its place in the list. One that comes out null is replaced in
    /// RepairCategories by the shipped category at the same index, so entries must not be reordered
    /// on saving.
    /// </summary>
    sealed class LockedCategoryForm() : RecordForm<DiamondCategoryClass>(nameof(DiamondCategoryClass))
    {
        // A record read from a file always has its lists, if only empty ones: the files were read so from the first.
        protected override DiamondCategoryClass Create() => new() { Elements = [] };

        protected override void WriteMembers(XmlWriter w, DiamondCategoryClass c)
        {
            WriteMember(w, nameof(c.Name), c.Name);
            WriteMember(w, nameof(c.Elements), c.Elements, PriceGroup);
        }

        protected override bool ReadMember(XmlReader r, DiamondCategoryClass c, MembersRead read)
        {
            switch (r.LocalName)
            {
                case nameof(c.Name) when read.First(0): c.Name = ReadText(r); return true;
                // ReadInto adds to the list that Create supplies, so Create must go on setting it.
                // The exclamation marks only settle the nullable annotations and check nothing at
                // run time.
                case nameof(c.Elements): ReadInto(r, c.Elements!, PriceGroup!); return true;
                default: return false;
            }
        }
    }

    sealed class PriceGroupForm() : RecordForm<DiamondPriceElementsClass>(nameof(DiamondPriceElementsClass))
    {
        /// <summary>
        /// The empty list is needed because ReadInto fills it in place. A group with a price but no
        /// items therefore loads with an empty list, and RepairItems then removes the group.
        /// </summary>
        protected override DiamondPriceElementsClass Create() => new() { ElementsIndex = [] };

        protected override void WriteMembers(XmlWriter w, DiamondPriceElementsClass g)
        {
            WriteMember(w, nameof(g.Price), g.Price);
            WriteMember(w, nameof(g.ElementsIndex), g.ElementsIndex, LockedItem);
        }

        protected override bool ReadMember(XmlReader r, DiamondPriceElementsClass g, MembersRead read)
        {
            switch (r.LocalName)
            {
                // RepairItems clamps this to between 0 and SaveRepairs.MaxPrice, so -5 becomes 0
                // and 1500 becomes 1000.
                case nameof(g.Price) when read.First(0): g.Price = ReadInt(r); return true;
                case nameof(g.ElementsIndex): ReadInto(r, g.ElementsIndex!, LockedItem!); return true;
                default: return false;
            }
        }
    }

    sealed class LockedItemForm() : RecordForm<DiamondElementClass>(nameof(DiamondElementClass))
    {
        protected override DiamondElementClass Create() => new();

        protected override void WriteMembers(XmlWriter w, DiamondElementClass e)
        {
            WriteMember(w, nameof(e.Index), e.Index);
            WriteMember(w, nameof(e.IsLocked), e.IsLocked);
        }

        protected override bool ReadMember(XmlReader r, DiamondElementClass e, MembersRead read)
        {
            switch (r.LocalName)
            {
                // An index should occur once in a whole category, not just once in its group. With
                // items 3 and 4 in a first group and 4 and 5 in a second, RepairItems drops the
                // second 4, and the item keeps the first group's price and lock.
                case nameof(e.Index) when read.First(0): e.Index = ReadInt(r); return true;
                case nameof(e.IsLocked) when read.First(1): e.IsLocked = ReadBool(r); return true;
                default: return false;
            }
        }
    }

    /// <summary>
    /// First guards against a member repeated within one record; two records with the same
    /// SceneIndex both load, and RepairLockedScenes keeps the earlier one.
    /// </summary>
    sealed class LockedSceneForm() : RecordForm<DiamondSceneClass>(nameof(DiamondSceneClass))
    {
        protected override DiamondSceneClass Create() => new();

        protected override void WriteMembers(XmlWriter w, DiamondSceneClass s)
        {
            WriteMember(w, nameof(s.SceneIndex), s.SceneIndex);
            WriteMember(w, nameof(s.Price), s.Price);
            WriteMember(w, nameof(s.IsLocked), s.IsLocked);
        }

        protected override bool ReadMember(XmlReader r, DiamondSceneClass s, MembersRead read)
        {
            switch (r.LocalName)
            {
                case nameof(s.SceneIndex) when read.First(0): s.SceneIndex = ReadInt(r); return true;
                // Unlike a price group's price, one out of range is not clamped:
                // RepairLockedScenes puts back the shipped price of that collection, or 0 if it
                // has none.
                case nameof(s.Price) when read.First(1): s.Price = ReadInt(r); return true;
                case nameof(s.IsLocked) when read.First(2): s.IsLocked = ReadBool(r); return true;
                default: return false;
            }
        }
    }

    sealed class KeptLookForm() : RecordForm<KeptLook>(nameof(KeptLook))
    {
        protected override KeptLook Create() => new();

        protected override void WriteMembers(XmlWriter w, KeptLook l)
        {
            WriteMember(w, nameof(l.Collection), l.Collection);
            WriteMember(w, nameof(l.Outfit), l.Outfit, Int);
            WriteMember(w, nameof(l.Colours), l.Colours, Text);
            WriteMember(w, nameof(l.Number), l.Number);
        }

        protected override bool ReadMember(XmlReader r, KeptLook l, MembersRead read)
        {
            switch (r.LocalName)
            {
                case nameof(l.Collection) when read.First(0): l.Collection = ReadInt(r); return true;
                case nameof(l.Outfit): l.Outfit = ReadArray(r, Int, l.Outfit)!; return true;
                case nameof(l.Colours): l.Colours = ReadArray(r, Text, l.Colours)!; return true;
                // Here 1 and 2 are left free for the two arrays, which do not use them.
                // RepairLooks raises a number below 1 to 1.
                case nameof(l.Number) when read.First(3): l.Number = ReadInt(r); return true;
                default: return false;
            }
        }
    }
}
