/*
 * Checks the identity details a device sends and tells it which checks remain. VerifyId judges the
 * form of the input, then either sends a code or records a pass in the device's IdentityChecks. A
 * phone check takes two calls, SendCode first and then Phone or PhoneAsId with the code, which
 * TextMessages holds in between. IdentityState packs the rules and the recorded passes into one
 * number, which VerifyId returns after each success.
 */
using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Vantor.Server;

/// <summary>Which identity checks a device has passed. What was entered for them is never kept.</summary>
public sealed class IdentityChecks : Document
{
    public bool Identity { get; set; }
    public bool Phone { get; set; }
}

// Real-name verification. content/server/identity.json asks for a check: 0 not at all, 1 optionally, 2 for certain.
// Nothing here can reach a registry or a phone, so only the form is checked, and text messages go to the log.
public static partial class RealNames
{
    public const string IdentityFile = "server/identity.json";

    private const int Required = 2;
    private const int Acquired = 3;
    private const int CodeSeconds = 600;

    private enum IdentityAction
    {
        NameAndId = 0,
        Phone = 1,
        PhoneAsId = 2,
        SendCode = 4,
    }

    /// <summary>The "idv" word of the device that the call names.</summary>
    public static int IdentityState(Call call)
    {
        var rules = IdentityRules(call);
        var passed = call.Db.Find<IdentityChecks>(Device.KeyOf(call.Args));
        // A recorded pass outranks the rule, so a device that passed reports 3 even where the rule
        // is 0.
        int identity = passed?.Identity == true ? Acquired : (int)rules["nameAndId"]!;
        int phone = passed?.Phone == true ? Acquired : (int)rules["phone"]!;
        bool noPhoneAsId = identity != 0 && !(bool)rules["phoneAsId"]!;
        // Identity fills the lowest bits and phone those from bit 4, so the values 0 to 3 never
        // overlap. Identity 2, phone 1 and phoneAsId false give 2 + 16 + 64 + 256 = 338.
        return identity | phone << 4 | Bit(6, identity == Required) | Bit(7, phone == Required) | Bit(8, noPhoneAsId);

        static int Bit(int place, bool set) => set ? 1 << place : 0;
    }

    [Api("report.verifyId", Anonymous = true)]
    private static JsonObject VerifyId(Call call)
    {
        var action = (IdentityAction)call.Args.Int("a");
        Args.Require(Enum.IsDefined(action), "a");
        string first = call.Args.Text("t1", 30);
        // The order of the arms matters: NameAndId is settled before the phone pattern could
        // reject a name, and Redeem comes last because it uses up the code.
        string? fault = action switch
        {
            IdentityAction.NameAndId when first.Length < 2 || !IdentityNumber().IsMatch(call.Args.Text("t2", 18)) =>
                "姓名或身份证号码不正确",
            IdentityAction.NameAndId => null,
            IdentityAction.PhoneAsId when !(bool)IdentityRules(call)["phoneAsId"]! => "请使用身份证认证",
            _ when !PhoneNumber().IsMatch(first) => "手机号码不正确",
            IdentityAction.SendCode => null,
            _ => call.Server.Service<TextMessages>().Redeem(first, call.Args.Text("t2", 6), call.Now)
                ? null
                : "验证码不正确",
        };
        if (fault != null)
            return new() { ["code"] = -1, ["err"] = fault };

        if (action == IdentityAction.SendCode)
            call.Server.Service<TextMessages>().SendCode(first, call.Now + CodeSeconds);
        else
        {
            var passed = call.Db.GetOrAdd<IdentityChecks>(Device.KeyOf(call.Args));
            // PhoneAsId sets both flags, the other two one each, and the "or" keeps what was
            // passed earlier.
            passed.Identity |= action != IdentityAction.Phone;
            passed.Phone |= action != IdentityAction.NameAndId;
        }
        return new() { ["idv"] = IdentityState(call) };
    }

    private static JsonNode IdentityRules(Call call) => call.Content.Json(IdentityFile);

    [GeneratedRegex("^[0-9]{17}[0-9Xx]$")]
    private static partial Regex IdentityNumber();

    [GeneratedRegex("^[0-9]{11,15}$")]
    private static partial Regex PhoneNumber();

    /// <summary>The codes that are out, in memory only.</summary>
    private sealed class TextMessages(ServerContext server)
    {
        private readonly Dictionary<string, (string Code, long Until)> _sent = [];

        public void SendCode(string phone, long until)
        {
            // A new code for the same phone replaces the one before.
            _sent[phone] = (RandomNumberGenerator.GetString("0123456789", 6), until);
            server.Log($"pretend text message: your code is {_sent[phone].Code}");
        }

        /// <summary>
        /// Remove runs only once code and time fit, so a code works once and a mistyped one leaves
        /// it valid.
        /// </summary>
        public bool Redeem(string phone, string code, long now) =>
            _sent.TryGetValue(phone, out var sent) && sent.Code == code && now <= sent.Until && _sent.Remove(phone);
    }
}
