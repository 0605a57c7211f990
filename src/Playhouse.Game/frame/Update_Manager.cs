namespace Playhouse.Game.Frame;

/// <summary>Ticks every registered <see cref="Base_Update"/> once per frame, and once more late.</summary>
public sealed class Update_Manager : Singleton<Update_Manager>
{
    public readonly List<Base_Update> m_All_Items = new();

    public override int UpdateOrder => Frame_Order.Dispatcher;

    protected override void Awake()
    {
        base.Awake();
        KeepAcrossScenes();
    }

    public void Register_Update(Base_Update base_Update)
    {
        if (base_Update == null || m_All_Items.Contains(base_Update)) return;
        m_All_Items.Add(base_Update);
    }

    // Walking backwards lets an entry be removed, and lets a behaviour register others (appended beyond
    // the cursor, first ticked next frame), without disturbing the walk.
    protected override void Update()
    {
        if (!IsTheInstance) return;
        for (int i = m_All_Items.Count - 1; i >= 0; i--)
        {
            if (i >= m_All_Items.Count) continue;
            var item = m_All_Items[i];
            if (item == null || item.IsDestroyed)
            {
                m_All_Items.RemoveAt(i);
                continue;
            }
            try
            {
                item.Loop_Update();
            }
            catch (Exception e)
            {
                // One faulty object never stops the others.
                Log.Error($"======> Loop_Update {item.GetType().Name} on {item.Node?.Name}: {e.Message}");
            }
        }
    }

    // The same walk. An error here is caught per behaviour as well: were it to end the walk, an object
    // that fails every frame would stop the late step (depth and picture upkeep) of every object
    // registered before it, for the rest of the run.
    protected override void LateUpdate()
    {
        if (!IsTheInstance) return;
        for (int i = m_All_Items.Count - 1; i >= 0; i--)
        {
            if (i >= m_All_Items.Count) continue;
            var item = m_All_Items[i];
            if (item == null || item.IsDestroyed)
            {
                m_All_Items.RemoveAt(i);
                continue;
            }
            try
            {
                item.Loop_Late_Update();
            }
            catch (Exception e)
            {
                Log.Error($"======> Loop_Late_Update {item.GetType().Name} on {item.Node?.Name}: {e.Message}");
            }
        }
    }
}
