using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Mistharbor.Game;

/// <summary>
/// Reads and writes members and makes records through reflection. The library would otherwise emit a setter, a getter
/// and a constructor for each, and every one of those waits for the JIT on first use: hundreds while a start reads
/// its saves.
/// </summary>
public abstract class ReflectingContractResolver : DefaultContractResolver
{
    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) =>
        new ReflectionValueProvider(member);

    protected override JsonObjectContract CreateObjectContract(Type objectType)
    {
        var contract = base.CreateObjectContract(objectType);
        if (contract.DefaultCreator is not null)
        {
            var type = contract.CreatedType;
            contract.DefaultCreator = () => Activator.CreateInstance(type, nonPublic: true)!;
        }
        return contract;
    }
}
