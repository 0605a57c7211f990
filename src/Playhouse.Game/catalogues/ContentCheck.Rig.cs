using Playhouse.Engine.Rig;

namespace Playhouse.Game.Catalogues;

public static partial class ContentCheck
{
    private sealed partial class Checker
    {
        /// <summary>
        /// The character rig as the game reads it: it loads without slips, has every slot and every
        /// attachment the slot catalogue names, a skin for every skin colour, art behind each attachment
        /// and every animation a character plays.
        /// </summary>
        private void Check_Rig(Dictionary<string, string> slotNames)
        {
            var folder = Path.Combine(_root, ContentFiles.Rig);
            if (!Directory.Exists(folder)) return;
            // Other rigs (doors, flowers) have slots of their own that the makeup catalogue never names.
            foreach (var path in Directory.GetFiles(folder, "character*.json").OrderBy(p => p, StringComparer.Ordinal))
            {
                var file = ContentFiles.Rig + "/" + Path.GetFileName(path);
                RigData rig;
                try
                {
                    rig = RigLoader.LoadFile(path);
                }
                catch (RigFormatException e)
                {
                    Problem(file, "", "rig does not read: " + e.Message.Split('\n')[0]);
                    continue;
                }
                foreach (var warning in rig.Warnings) Problem(file, "", warning);
                Check_Rig_Slots(file, rig, slotNames);
                Check_Rig_Skins(file, rig);
                Check_Rig_Animations(file, rig);
            }
        }

        private void Check_Rig_Slots(string file, RigData rig, Dictionary<string, string> slotNames)
        {
            foreach (var (slot, field) in slotNames)
            {
                if (rig.FindSlotIndex(slot) < 0) Problem(ContentFiles.Slot_Names, field, $"slot '{slot}' does not exist in the rig");
            }
            foreach (var (field, entry) in _c.Data_Slot_Name_Manager.Get_All_Entries())
            {
                int index = rig.FindSlotIndex(entry.m_Name_Slot);
                if (index < 0) continue;
                foreach (var attachment in entry.m_Attachment_Name.Concat(entry.m_Attachment_Name_Emotion))
                {
                    if (string.IsNullOrEmpty(attachment)) continue;
                    if (!rig.Skins.Any(skin => skin.GetAttachment(index, attachment) != null))
                        Problem(file, entry.m_Name_Slot, $"no skin holds attachment '{attachment}' that {field} names");
                }
            }
        }

        private void Check_Rig_Animations(string file, RigData rig)
        {
            // A missing one plays as nothing and ends at once: the character would freeze in its last pose.
            foreach (var name in Enum.GetValues<Type_Anim_Character>().Select(Utils.Get_Name_Anim_Character).Distinct())
            {
                if (rig.FindAnimation(name) == null) Problem(file, "animations", $"no animation \"{name}\", which characters play");
            }
        }

        private void Check_Rig_Skins(string file, RigData rig)
        {
            // Skin colour N shows skin "N+1"; a missing one quietly falls back to "1", which looks wrong.
            int colors = _c.Data_Colors.m_All_Color_Skin.Count;
            for (int i = 1; i <= Math.Max(1, colors); i++)
            {
                if (rig.FindSkin(i.ToString()) == null) Problem(file, "skins", $"no skin \"{i}\" for skin colour {i - 1}");
            }
            foreach (var skin in rig.Skins)
            {
                foreach (var (slot, attachment) in skin.Entries())
                    Art(file, $"{skin.Name}/{rig.Slots[slot].Name}/{attachment.Name}", attachment.Art);
            }
        }
    }
}
