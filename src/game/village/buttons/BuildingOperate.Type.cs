/*
 * Keeps the mask bit of each button operation in a static field, which Assign fills in by name.
 * The buttons give these field names as their type, through nameof, so a name links a button to
 * its bit.
 */
namespace Vantor.Village;

public abstract partial class BuildingOperate
{
    /// <summary>Each operation's bit in a mask: that of its button's place in the strip, or 0 when it has no button.</summary>
    public static class Type
    {
        /// <summary>
        /// These stay 0 until Assign sets them, so a mask built earlier would lack the operation.
        /// </summary>
        public static int OPERATE_Info,
            OPERATE_Repair,
            OPERATE_RepairAll,
            OPERATE_Cancel,
            OPERATE_Upgrade,
            OPERATE_FinishNow,
            OPERATE_Train,
            OPERATE_Collect,
            OPERATE_RequestArmy,
            OPERATE_Research,
            OPERATE_ViewEmpire,
            OPERATE_Remove,
            OPERATE_Sell,
            OPERATE_Call,
            OPERATE_SelectVol,
            OPERATE_MulUpgrade,
            OPERATE_CancelDefence,
            OPERATE_ViewSmithy,
            OPERATE_Rotate,
            OPERATE_Speedup,
            OPERATE_FillFood,
            OPERATE_FillRed,
            OPERATE_BuildSpeedUp,
            OPERATE_FillDiamond,
            OPERATE_EditAmbush,
            OPERATE_TrainM,
            OPERATE_SpeedupM,
            OPERATE_SellCenter,
            OPERATE_SellHome;

        /// <summary>
        /// The name must match a public field exactly; an unknown one makes GetField return null,
        /// and the call throws.
        /// </summary>
        internal static void Assign(string name, int bit) => typeof(Type).GetField(name)!.SetValue(null, bit);
    }
}
