/*
 * Supplies the English questions of the quiz as literal answer and question pairs. AddEnglish is
 * one straight run of Add calls without branches, each passing quiz_word_eng, then the answer,
 * then the question, so entries reach Add in source order. The topic headings are comments that
 * Add never receives, which makes equal answers under different headings the same string to it.
 * Several answers occur more than once, and then only the question tells the entries apart. A new
 * entry therefore needs a question that leads to just one answer, spelled exactly as any earlier
 * entry spells it.
 */
namespace Quillmere.Content;

public partial class QuizInformation
{
    // Answers go onto the board as written: letters only, several words run together in CamelCase.
    partial void AddEnglish()
    {
        // News of the 1990s
        Add(quiz_word_eng, "Germany", "Which European country was reunified on 3 October 1990?");
        // This entry and the next share one answer but ask about different events, 1990 and 1994.
        // Nothing here merges them, so code that treated the answer as a unique key would have to
        // choose between the two questions.
        Add(quiz_word_eng, "Mandela", "Which anti-apartheid leader walked free in February 1990 after 27 years in prison?");
        Add(quiz_word_eng, "Mandela", "Who became president of South Africa in 1994?");
        Add(quiz_word_eng, "Kuwait", "Which country did Iraq invade in August 1990, leading to the Gulf War?");
        Add(quiz_word_eng, "Gorbachev", "Which Soviet leader resigned on Christmas Day 1991 as the Soviet Union came to an end?");
        // The answer is the name of a state that no longer exists. The question speaks of a
        // federation that broke apart, which rules out the names of the countries that came out of
        // it.
        Add(quiz_word_eng, "Yugoslavia", "Which Balkan federation broke apart in a series of wars that began in 1991?");
        Add(quiz_word_eng, "Clinton", "Who was elected President of the United States in 1992?");
        // The answer is the one-word name; "space telescope" stands in the question instead. That
        // keeps the answer to six letters and tells the player what kind of thing to look for.
        Add(quiz_word_eng, "Hubble", "Which space telescope was carried into orbit by the shuttle Discovery in 1990?");
        Add(quiz_word_eng, "Kobe", "Which Japanese port city was devastated by the Great Hanshin earthquake in January 1995?");
        Add(quiz_word_eng, "Dolly", "What was the name of the sheep whose cloning in Scotland was announced in 1997?");
        Add(quiz_word_eng, "Diana", "Which Princess of Wales died in a car crash in Paris in August 1997?");
        // Two words joined without the space: H-o-n-g-K-o-n-g is eight letters, so a mask of one
        // mark per letter has eight marks and no gap. The inner capital is the only trace of the
        // word break.
        Add(quiz_word_eng, "HongKong", "Which territory did Britain hand back to China in July 1997?");
        // Chess is also an answer under sports and games, where the question asks about the
        // pieces. Both entries use the same spelling, so they stay one word to a case-sensitive
        // comparison.
        Add(quiz_word_eng, "Chess", "In 1997, IBM's Deep Blue computer beat world champion Garry Kasparov in a match at which game?");
        // The count of eleven belongs to the launch in 1999. More countries joined later, so
        // changing the number to a current one would make the question false.
        Add(quiz_word_eng, "Euro", "Which currency did eleven EU countries launch in January 1999?");
        Add(quiz_word_eng, "Google", "Which search engine company did Larry Page and Sergey Brin found in 1998?");
        Add(quiz_word_eng, "Rwanda", "In which country did the 1994 genocide against the Tutsi take place?");
        Add(quiz_word_eng, "Eritrea", "Which country on the Red Sea won its independence from Ethiopia in 1993?");

        // African geography
        Add(quiz_word_eng, "Nairobi", "What is the capital of Kenya?");
        Add(quiz_word_eng, "Kilimanjaro", "What is the highest mountain in Africa?");
        // The question names Kilimanjaro, which is the answer of the entry just before. A player
        // who meets this one first has seen that answer, so weigh both entries when rewording
        // either.
        Add(quiz_word_eng, "Tanzania", "In which country does Mount Kilimanjaro stand?");
        Add(quiz_word_eng, "Tanzania", "The islands of Zanzibar belong to which country?");
        // The word "hot" carries the answer. By the usual definition, which goes by low
        // precipitation, the polar deserts are larger, so without it the question would point to
        // Antarctica.
        Add(quiz_word_eng, "Sahara", "What is the largest hot desert in the world?");
        Add(quiz_word_eng, "Sahara", "The city of Timbuktu lies on the southern edge of which desert?");
        Add(quiz_word_eng, "Nile", "What is the longest river in Africa?");
        // A second route to the same answer: the entry above asks for a length record, this one
        // describes the course of the river. Naming Khartoum and Cairo keeps it solvable without
        // knowing the record.
        Add(quiz_word_eng, "Nile", "Which river runs from Khartoum, where its two main branches meet, through Cairo to the sea?");
        Add(quiz_word_eng, "Cairo", "What is the capital of Egypt?");
        // Egypt is asked for again under countries, through the pyramids. This question also
        // contains Suez, the answer of the next entry, so the two are linked in what they give
        // away.
        Add(quiz_word_eng, "Egypt", "Which country has owned and run the Suez Canal since 1956?");
        Add(quiz_word_eng, "Suez", "Which canal links the Mediterranean Sea with the Red Sea?");
        // The answer is the queen's name alone, without "Lake". The following question mentions
        // the falls of the same name, but its answer is the river.
        Add(quiz_word_eng, "Victoria", "Africa's largest lake is named after which British queen?");
        Add(quiz_word_eng, "Zambezi", "Over which river do the Victoria Falls plunge?");
        Add(quiz_word_eng, "Congo", "Which great African river crosses the equator twice?");
        Add(quiz_word_eng, "Madagascar", "Which large island off the southeast coast of Africa is the only natural home of lemurs?");
        Add(quiz_word_eng, "Nigeria", "Lagos and Abuja are cities of which West African country?");
        Add(quiz_word_eng, "Ghana", "Which West African country was called the Gold Coast until its independence in 1957?");
        Add(quiz_word_eng, "Kalahari", "Which sandy desert covers most of Botswana?");
        Add(quiz_word_eng, "Morocco", "Rabat is the capital of which North African kingdom?");
        Add(quiz_word_eng, "Ethiopia", "Addis Ababa is the capital of which country?");

        // Airports and airlines
        Add(quiz_word_eng, "Heathrow", "Which London airport has the code LHR?");
        Add(quiz_word_eng, "Schiphol", "What is the name of Amsterdam's main airport?");
        Add(quiz_word_eng, "Narita", "Which Tokyo airport has the code NRT?");
        Add(quiz_word_eng, "Changi", "What is the name of Singapore's main international airport?");
        // The question already shows the initials JFK, so the answer is only the surname. A full
        // name would have to be run together into one long word.
        Add(quiz_word_eng, "Kennedy", "New York's JFK airport is named after which US president?");
        Add(quiz_word_eng, "Qantas", "Which airline, founded in Queensland in 1920, is the flag carrier of Australia?");
        // Kangaroo returns under animals with a question about the coat of arms. This question
        // also names the airline that is the answer of the entry above.
        Add(quiz_word_eng, "Kangaroo", "Which animal is painted on the tail of every Qantas plane?");
        Add(quiz_word_eng, "Lufthansa", "Which German airline has a flying crane as its logo?");
        // An answer made of initials, written in capitals throughout. It is three letters long, as
        // short as any answer in this list, and "still flying under its original name" is what
        // makes the claim of age hold.
        Add(quiz_word_eng, "KLM", "Which Dutch airline, founded in 1919, is the oldest airline still flying under its original name?");
        // The past tense and the end year 2003 matter, since the aircraft no longer flies.
        // Present-tense wording would make the question false.
        Add(quiz_word_eng, "Concorde", "What was the name of the supersonic airliner flown by British Airways and Air France until 2003?");
        Add(quiz_word_eng, "Boeing", "Which American company built the 747, nicknamed the jumbo jet?");
        Add(quiz_word_eng, "Airbus", "Which European company built the double-decker A380 airliner?");

        // Animals
        Add(quiz_word_eng, "Goat", "Mohair is spun from the hair of the Angora breed of which animal?");
        // Mule and hinny are the two opposite crosses of horse and donkey, so the sex of each
        // parent decides the answer. Here the mother is the horse; in the next entry the father
        // is. Swapping the parents in one question would turn it into the other.
        Add(quiz_word_eng, "mule", "What is the offspring of a mare and a male ass called?");
        Add(quiz_word_eng, "hinny", "What is the offspring of a stallion and a female donkey called?");
        // "Of either sex" excludes colt and filly, which name a young male and a young female.
        // Without those words the question would have more than one defensible answer.
        Add(quiz_word_eng, "foal", "What is a newborn horse of either sex called?");
        Add(quiz_word_eng, "Cheetah", "What is the fastest land animal?");
        Add(quiz_word_eng, "BlueWhale", "What is the largest animal known to have ever lived?");
        // The same answer is used for the baby elephant further down. Both are written in lower
        // case, and C# compares strings by case, so "Calf" in one of them would make two different
        // answers.
        Add(quiz_word_eng, "calf", "What is a baby whale called?");
        // Two meanings of one word, asked in neighbouring entries. Both questions state the
        // length, three letters, which shuts out longer synonyms such as "school" for the
        // dolphins.
        Add(quiz_word_eng, "pod", "What three-letter word names the case in which peas grow?");
        Add(quiz_word_eng, "pod", "What three-letter word names a group of dolphins?");
        Add(quiz_word_eng, "Giraffe", "What is the tallest living animal?");
        Add(quiz_word_eng, "Giraffe", "The okapi's closest living relative is which long-necked animal?");
        Add(quiz_word_eng, "Elephant", "What is the largest living land animal?");
        Add(quiz_word_eng, "Elephant", "Which land mammal has the longest pregnancy, lasting about 22 months?");
        Add(quiz_word_eng, "calf", "What is a baby elephant called?");
        // Twelve letters, the longest answer in this list. If it is laid in a straight line, the
        // board needs at least twelve cells in that direction.
        Add(quiz_word_eng, "Hippopotamus", "Which African animal's name means 'river horse' in Greek?");
        Add(quiz_word_eng, "Rhinoceros", "Which animal's name means 'nose horn' in Greek?");
        Add(quiz_word_eng, "Lion", "Which is the only big cat whose males grow a mane?");
        Add(quiz_word_eng, "pride", "What is a group of lions called?");
        // "Living" limits the question to today's species, because extinct cats could be larger.
        // The next entry reaches the same answer through a national symbol instead of size.
        Add(quiz_word_eng, "Tiger", "What is the largest living species of cat?");
        Add(quiz_word_eng, "Tiger", "Which striped big cat is the national animal of India?");
        Add(quiz_word_eng, "Gorilla", "What is the largest living primate?");
        Add(quiz_word_eng, "Orangutan", "Which red-haired great ape lives in the wild only on Borneo and Sumatra?");
        Add(quiz_word_eng, "Panda", "Which black-and-white bear from China feeds mostly on bamboo?");
        Add(quiz_word_eng, "Panda", "Which animal appears on the logo of the conservation group WWF?");
        Add(quiz_word_eng, "PolarBear", "Which bear of the Arctic has black skin under its white-looking fur?");
        // Wolf is the answer three times: here as the ancestor of the dog, and twice under fairy
        // tales as the villain. Changing its spelling means changing all three entries.
        Add(quiz_word_eng, "Wolf", "From which wild animal is the domestic dog descended?");
        // Also the answer to the Aesop question under children's stories. The question says
        // "reptile", while the fable's says "animal", but both need this exact word rather than
        // "turtle".
        Add(quiz_word_eng, "Tortoise", "The Galapagos Islands take their name from an old Spanish word for which reptile?");
        // This question and the next mirror each other: each names the other's answer as the
        // partner on the coat of arms. Reading one gives away the other, so edit them as a pair.
        Add(quiz_word_eng, "Kangaroo", "Which large hopping marsupial appears with an emu on Australia's coat of arms?");
        Add(quiz_word_eng, "Emu", "Which large flightless bird appears with a kangaroo on Australia's coat of arms?");
        Add(quiz_word_eng, "joey", "What is a baby kangaroo called?");
        // The repeat is deliberate in effect: joey is the term for the young of marsupials, so
        // kangaroo and koala lead to the same word. The question text is the only difference from
        // the line above.
        Add(quiz_word_eng, "joey", "What is a baby koala called?");
        Add(quiz_word_eng, "Koala", "Which Australian tree-dweller, often wrongly called a bear, eats almost nothing but eucalyptus leaves?");
        Add(quiz_word_eng, "Platypus", "Which egg-laying mammal has a bill like a duck and webbed feet?");
        Add(quiz_word_eng, "Kiwi", "Which small flightless bird is the national symbol of New Zealand?");
        Add(quiz_word_eng, "Ostrich", "What is the largest living bird?");
        Add(quiz_word_eng, "Ostrich", "Which bird lays the largest eggs of any living bird?");
        Add(quiz_word_eng, "Penguin", "The Emperor and the King are the two largest species of which flightless seabird?");
        Add(quiz_word_eng, "Hummingbird", "Which tiny nectar-drinking bird of the Americas can hover and even fly backwards?");
        Add(quiz_word_eng, "Owl", "Which nocturnal bird of prey can turn its head about 270 degrees?");
        Add(quiz_word_eng, "Flamingo", "Which wading bird gets its pink colour from the shrimp and algae it eats?");
        Add(quiz_word_eng, "cygnet", "What is a baby swan called?");
        // "On the ground" is the deciding detail, because geese in flight have other group names,
        // such as "skein". Dropping it would leave the player with several right answers.
        Add(quiz_word_eng, "gaggle", "What is a group of geese on the ground called?");
        Add(quiz_word_eng, "murder", "What is a group of crows called?");
        Add(quiz_word_eng, "fawn", "What is a baby deer called?");
        Add(quiz_word_eng, "Camel", "Which animal, called the ship of the desert, stores fat in its hump?");
        // "True flight" means powered flight. Flying squirrels and similar mammals only glide, and
        // without the word "true" they could be argued as answers.
        Add(quiz_word_eng, "Bat", "What is the only mammal capable of true flight?");
        Add(quiz_word_eng, "Octopus", "Which sea animal has eight arms, three hearts and blue blood?");
        Add(quiz_word_eng, "Seahorse", "Which fish swims upright and has a head shaped like a horse's?");
        Add(quiz_word_eng, "Komodo", "Which Indonesian island gives its name to the dragon that is the largest living lizard?");
        Add(quiz_word_eng, "Chameleon", "Which lizard is famous for changing colour and moving each eye on its own?");
        // "Non-venomous" and "squeezing" point to constrictors in general, which would also admit
        // the boa. The reticulated species at the end of the question settles it on python.
        Add(quiz_word_eng, "python", "Which non-venomous snake kills by squeezing and includes the reticulated species, the longest snake?");
        Add(quiz_word_eng, "tadpole", "What is a young frog called before it grows legs?");
        Add(quiz_word_eng, "Bee", "Which insect makes honey from flower nectar and stores it in wax combs?");
        Add(quiz_word_eng, "Bee", "Which insect tells its hive mates where to find flowers by doing a waggle dance?");
        Add(quiz_word_eng, "caterpillar", "What is the larva of a butterfly or moth called?");
        Add(quiz_word_eng, "Butterfly", "The monarch, famous for its long migration, is a kind of which insect?");
        Add(quiz_word_eng, "Mosquito", "Which insect spreads malaria?");

        // Cartoons
        Add(quiz_word_eng, "MickeyMouse", "Which Disney mouse steered a steamboat in the 1928 cartoon 'Steamboat Willie'?");
        Add(quiz_word_eng, "DonaldDuck", "Which Disney character wears a sailor shirt and has nephews named Huey, Dewey and Louie?");
        Add(quiz_word_eng, "Popeye", "Which cartoon sailor gets his strength from eating spinach?");
        Add(quiz_word_eng, "Bart", "What is the name of Homer and Marge Simpson's son?");
        // The quoted cry stands in double quotes, so each needs a backslash to keep it from ending
        // the C# string. Titles elsewhere use single quotes, which need no escape.
        Add(quiz_word_eng, "Homer", "Which cartoon dad works at the Springfield Nuclear Power Plant and cries \"D'oh!\"?");
        Add(quiz_word_eng, "ScoobyDoo", "What is the name of the Great Dane who solves mysteries with Shaggy?");
        Add(quiz_word_eng, "Garfield", "Which lazy orange cartoon cat loves lasagne and hates Mondays?");
        Add(quiz_word_eng, "Snoopy", "What is the name of Charlie Brown's beagle in 'Peanuts'?");
        // Tom and Jerry form a pair in which each question names the other character. The colour
        // and the kind of animal, grey cat here and brown mouse next, tell which of the two is
        // wanted.
        Add(quiz_word_eng, "Tom", "In a classic MGM cartoon, what is the name of the grey cat who forever chases the mouse Jerry?");
        Add(quiz_word_eng, "Jerry", "In a classic MGM cartoon, what is the name of the brown mouse who always outwits the cat Tom?");
        // The question mark belongs to the quoted greeting, so the text ends in an escaped quote
        // followed by the quote that closes the string. Removing the backslash there would break
        // the line.
        Add(quiz_word_eng, "BugsBunny", "Which cartoon rabbit greets everyone with \"What's up, Doc?\"");
        // The é lies outside ASCII, so the font that draws the question needs that glyph. The
        // answer itself uses plain letters.
        Add(quiz_word_eng, "Pikachu", "Which yellow electric Pokémon is Ash Ketchum's partner?");
        Add(quiz_word_eng, "Shrek", "Which green ogre is the hero of a 2001 DreamWorks film?");
        // The title's leading "The" is left out of the answer and the rest is joined, giving eight
        // letters. The question gives away "lion" but not the second word.
        Add(quiz_word_eng, "LionKing", "Which 1994 Disney film tells the story of the lion cub Simba?");
        // "Young" and "his father" are needed because the film follows two clownfish. They make
        // the son the answer rather than the father.
        Add(quiz_word_eng, "Nemo", "In the 2003 Pixar film, which young clownfish does his father cross the ocean to find?");
        Add(quiz_word_eng, "Woody", "What is the name of the cowboy doll in 'Toy Story'?");

        // Chemistry
        Add(quiz_word_eng, "Hydrogen", "What is the first element on the periodic table?");
        Add(quiz_word_eng, "Hydrogen", "Which gas filled the airship Hindenburg, which burned in 1937?");
        Add(quiz_word_eng, "Helium", "What is the second element on the periodic table?");
        Add(quiz_word_eng, "Oxygen", "Which element has the chemical symbol O?");
        Add(quiz_word_eng, "Carbon", "Diamond and graphite are both made of which element?");
        Add(quiz_word_eng, "Gold", "Which element has the chemical symbol Au?");
        Add(quiz_word_eng, "Silver", "Which element has the chemical symbol Ag?");
        Add(quiz_word_eng, "Iron", "Which element has the chemical symbol Fe?");
        Add(quiz_word_eng, "Lead", "Which element has the chemical symbol Pb?");
        Add(quiz_word_eng, "Sodium", "Which element has the chemical symbol Na?");
        // Mercury is used again for the planet, under music and general science. The two meanings
        // share one answer string, so only the question tells the player whether metal or planet
        // is meant.
        Add(quiz_word_eng, "Mercury", "Which metal is a liquid at room temperature?");
        Add(quiz_word_eng, "Nitrogen", "Which gas makes up about 78 percent of the air?");
        Add(quiz_word_eng, "Neon", "Which noble gas glows red-orange in glass tubes used for shop signs?");
        Add(quiz_word_eng, "Calcium", "Which element is the main mineral in bones and teeth?");
        Add(quiz_word_eng, "Ozone", "Which gas, made of three oxygen atoms, forms a protective layer high in the atmosphere?");
        Add(quiz_word_eng, "Water", "Which compound has the formula H2O?");
        Add(quiz_word_eng, "Salt", "What is the everyday name of sodium chloride?");
        Add(quiz_word_eng, "Mendeleev", "Which Russian chemist published his periodic table of the elements in 1869?");
        // "Two different sciences" is exact wording: other people have won two Nobel Prizes, but
        // in a single science or with the Peace Prize as one of them.
        Add(quiz_word_eng, "Curie", "Which Warsaw-born scientist was the first person to win Nobel Prizes in two different sciences?");

        // Countries
        Add(quiz_word_eng, "Japan", "Which country is known as the Land of the Rising Sun?");
        Add(quiz_word_eng, "Japan", "Kyoto was the imperial capital of which country for more than a thousand years?");
        Add(quiz_word_eng, "Canada", "Which country has a red maple leaf on its flag?");
        Add(quiz_word_eng, "Canada", "Ottawa is the capital of which country?");
        Add(quiz_word_eng, "Brazil", "What is the largest country in South America?");
        Add(quiz_word_eng, "Russia", "What is the largest country in the world by area?");
        Add(quiz_word_eng, "Australia", "Which is the only country that covers a whole continent?");
        Add(quiz_word_eng, "Australia", "Canberra is the capital of which country?");
        Add(quiz_word_eng, "NewZealand", "In which country did the Maori war dance called the haka begin?");
        Add(quiz_word_eng, "Egypt", "In which country are the pyramids of Giza?");
        Add(quiz_word_eng, "India", "In which country is the Taj Mahal?");
        Add(quiz_word_eng, "Italy", "Which European country is shaped like a boot?");
        Add(quiz_word_eng, "Peru", "In which country is the Inca city of Machu Picchu?");
        Add(quiz_word_eng, "Switzerland", "Which European country has four national languages, one of them Romansh?");
        Add(quiz_word_eng, "Greece", "In which country were the ancient Olympic Games held?");
        // "Not a rectangle" is chosen over "not oblong" in effect: a square is still a rectangle,
        // so the square flags of Switzerland and Vatican City do not count as further answers.
        Add(quiz_word_eng, "Nepal", "Which is the only country whose national flag is not a rectangle?");
        Add(quiz_word_eng, "VaticanCity", "What is the smallest country in the world by area?");
        Add(quiz_word_eng, "China", "Which country built the Great Wall to guard its northern border?");
        Add(quiz_word_eng, "Argentina", "Buenos Aires is the capital of which country?");
        Add(quiz_word_eng, "SriLanka", "Which island country was known as Ceylon until 1972?");
        Add(quiz_word_eng, "Ireland", "Which country is known as the Emerald Isle?");

        // Children's stories and fairy tales
        Add(quiz_word_eng, "Cinderella", "Which fairy tale heroine loses a glass slipper as she runs from the royal ball?");
        Add(quiz_word_eng, "Rapunzel", "Which fairy tale girl lets down her long hair from a tower?");
        Add(quiz_word_eng, "SnowWhite", "Which princess lives with seven dwarfs and bites a poisoned apple?");
        Add(quiz_word_eng, "Pinocchio", "Which wooden puppet's nose grows when he tells a lie?");
        Add(quiz_word_eng, "PeterPan", "Which boy who never grows up lives in Neverland?");
        Add(quiz_word_eng, "TinkerBell", "What is the name of Peter Pan's fairy companion?");
        Add(quiz_word_eng, "Alice", "Who follows the White Rabbit down a rabbit hole into Wonderland?");
        Add(quiz_word_eng, "Dorothy", "Which girl from Kansas is carried by a cyclone to the Land of Oz?");
        Add(quiz_word_eng, "Goldilocks", "Which girl eats the porridge of the three bears?");
        Add(quiz_word_eng, "Hansel", "In the Grimm fairy tale, what is the name of Gretel's brother?");
        Add(quiz_word_eng, "Wolf", "In 'Little Red Riding Hood', who pretends to be the grandmother?");
        Add(quiz_word_eng, "Wolf", "In 'The Three Little Pigs', who huffs and puffs and blows the house down?");
        Add(quiz_word_eng, "Beanstalk", "What does Jack climb to reach the giant's castle in the clouds?");
        Add(quiz_word_eng, "Tortoise", "In Aesop's fable, which animal wins a race against the hare?");
        Add(quiz_word_eng, "Swan", "What does the Ugly Duckling grow up to be?");
        Add(quiz_word_eng, "Mowgli", "What is the name of the boy raised by wolves in 'The Jungle Book'?");
        Add(quiz_word_eng, "Aladdin", "In the 'Arabian Nights' tale, who finds a magic lamp with a genie inside?");
        Add(quiz_word_eng, "Paddington", "Which bear from Peru, found at a London railway station, loves marmalade?");
        Add(quiz_word_eng, "Pooh", "Which honey-loving bear lives in the Hundred Acre Wood with Piglet?");

        // Nature and colours
        Add(quiz_word_eng, "Green", "What colour do you get by mixing blue and yellow paint?");
        Add(quiz_word_eng, "Orange", "What colour do you get by mixing red and yellow paint?");
        // This is about light, where red, green and blue are the primaries. The two questions
        // before it are about mixing paint, so "of light" must stay or the usual painter's set
        // would compete.
        Add(quiz_word_eng, "Blue", "Red, green and which other colour are the three primary colours of light?");
        Add(quiz_word_eng, "Red", "Which colour of the rainbow has the longest wavelength?");
        Add(quiz_word_eng, "Violet", "Which colour of the rainbow has the shortest wavelength?");
        Add(quiz_word_eng, "Indigo", "Among the seven colours of the rainbow, which one comes between blue and violet?");
        Add(quiz_word_eng, "Rainbow", "What arc of colours appears when sunlight shines through raindrops?");
        Add(quiz_word_eng, "Orange", "What colour are an aircraft's 'black box' flight recorders actually painted?");
        // This entry and the next are two sides of one fact: this question contains the word
        // chlorophyll and the next contains green. Each shows the other's answer.
        Add(quiz_word_eng, "Green", "Chlorophyll makes leaves look which colour?");
        Add(quiz_word_eng, "Chlorophyll", "What is the green pigment that lets plants capture sunlight?");
        Add(quiz_word_eng, "Emerald", "Which green gemstone is the birthstone for May?");
        // "Above sea level" fixes how height is measured. Measured from base to peak, Mauna Kea in
        // Hawaii is taller, so the phrase keeps one answer correct.
        Add(quiz_word_eng, "Everest", "What is the highest mountain on Earth above sea level?");
        Add(quiz_word_eng, "Everest", "Which mountain did Edmund Hillary and Tenzing Norgay first climb in 1953?");
        Add(quiz_word_eng, "Amazon", "What is the largest tropical rainforest in the world?");
        Add(quiz_word_eng, "Amazon", "Which river carries more water to the sea than any other?");
        Add(quiz_word_eng, "Pacific", "What is the largest and deepest ocean?");
        Add(quiz_word_eng, "Pacific", "In which ocean is the Mariana Trench, the deepest place on Earth?");
        Add(quiz_word_eng, "Tsunami", "Which Japanese word is used for a giant sea wave caused by an undersea earthquake?");
        Add(quiz_word_eng, "Redwood", "Which tree of the California coast is the tallest kind of tree in the world?");
        Add(quiz_word_eng, "Baobab", "Which African tree with a huge swollen trunk is called the upside-down tree?");
        Add(quiz_word_eng, "Antarctica", "Which is the coldest continent?");

        // Sports and games
        Add(quiz_word_eng, "Football", "Which sport, called soccer in the United States, held its first World Cup in Uruguay in 1930?");
        Add(quiz_word_eng, "Tennis", "Which sport is played on the grass courts of Wimbledon?");
        Add(quiz_word_eng, "TableTennis", "Which sport is also called ping-pong?");
        Add(quiz_word_eng, "Badminton", "Which racket sport is played with a shuttlecock?");
        Add(quiz_word_eng, "Golf", "In which sport can a player score a hole in one?");
        Add(quiz_word_eng, "Basketball", "In which sport did Michael Jordan win six NBA titles with the Chicago Bulls?");
        Add(quiz_word_eng, "Baseball", "In which sport was Babe Ruth a famous home run hitter?");
        Add(quiz_word_eng, "Cricket", "In which sport does a bowler try to hit the wicket?");
        Add(quiz_word_eng, "Rugby", "Which sport is named after the English school where it is said to have begun?");
        Add(quiz_word_eng, "Boxing", "In which sport did Muhammad Ali become heavyweight champion of the world?");
        Add(quiz_word_eng, "Marathon", "What is the name of the running race over 42.195 kilometres?");
        Add(quiz_word_eng, "Olympics", "Which games have five interlocking rings as their symbol?");
        Add(quiz_word_eng, "Judo", "Which Japanese martial art, whose name means 'gentle way', joined the Olympics in 1964?");
        Add(quiz_word_eng, "Sumo", "What is the traditional Japanese style of wrestling?");
        Add(quiz_word_eng, "Taekwondo", "Which Korean martial art, famous for its high kicks, has been an Olympic sport since 2000?");
        Add(quiz_word_eng, "Pele", "Which Brazilian footballer won the World Cup in 1958, 1962 and 1970?");
        Add(quiz_word_eng, "Chess", "Which board game has pieces called rooks, bishops and knights?");
        Add(quiz_word_eng, "Checkmate", "What word ends a chess game when the king is attacked and cannot escape?");
        Add(quiz_word_eng, "Monopoly", "Which board game lets players buy streets, build houses and hotels, and collect rent?");
        Add(quiz_word_eng, "Sudoku", "Which number puzzle fills a nine by nine grid so that every row, column and box holds the digits 1 to 9?");
        Add(quiz_word_eng, "Tetris", "Which falling-block video game did Alexey Pajitnov create in 1984?");

        // Music and general science
        Add(quiz_word_eng, "Mozart", "Which Austrian composer wrote the opera 'The Magic Flute'?");
        Add(quiz_word_eng, "Mozart", "Which composer, born in Salzburg in 1756, toured Europe as a child prodigy?");
        Add(quiz_word_eng, "Beethoven", "Which composer wrote his Ninth Symphony after becoming almost completely deaf?");
        Add(quiz_word_eng, "Beatles", "Which Liverpool band's members were John, Paul, George and Ringo?");
        Add(quiz_word_eng, "Beatles", "Which band released the album 'Abbey Road' in 1969?");
        Add(quiz_word_eng, "Elvis", "Who was known as the King of Rock and Roll?");
        Add(quiz_word_eng, "Thriller", "What was the title of Michael Jackson's 1982 album that includes 'Billie Jean'?");
        // The hyphen of the stage name is dropped because answers hold letters only, which leaves
        // four letters with a capital at each end. The question also contains an é.
        Add(quiz_word_eng, "JayZ", "Which rapper, born Shawn Carter, married Beyoncé in 2008?");
        Add(quiz_word_eng, "Piano", "Which keyboard instrument usually has 88 keys?");
        Add(quiz_word_eng, "Newton", "Which English scientist is said to have been set thinking about gravity by a falling apple?");
        Add(quiz_word_eng, "Newton", "Which scientist set out three laws of motion in a book published in 1687?");
        Add(quiz_word_eng, "Einstein", "Which physicist published the general theory of relativity in 1915?");
        // The ² is a single character of the text, not formatting, so the question's font must
        // contain it. Writing a plain 2 would change the equation to a multiplication.
        Add(quiz_word_eng, "Einstein", "Which scientist is famous for the equation E = mc²?");
        Add(quiz_word_eng, "nucleus", "What is the dense centre of an atom called?");
        Add(quiz_word_eng, "Mercury", "Which planet is closest to the Sun?");
        // Venus is hottest although the entry above names another planet as closest to the Sun.
        // Its dense atmosphere traps the heat, so the two answers do not contradict each other.
        Add(quiz_word_eng, "Venus", "Which planet is the hottest in our solar system?");
        Add(quiz_word_eng, "Mars", "Which planet is known as the Red Planet?");
        Add(quiz_word_eng, "Jupiter", "What is the largest planet in our solar system?");
        Add(quiz_word_eng, "Jupiter", "Which planet has a giant storm called the Great Red Spot?");
        Add(quiz_word_eng, "Saturn", "Titan is the largest moon of which planet?");
        Add(quiz_word_eng, "Moon", "What is the Earth's only natural satellite?");
        Add(quiz_word_eng, "Moon", "In July 1969, Neil Armstrong became the first person to walk on what?");
        Add(quiz_word_eng, "Skin", "What is the largest organ of the human body?");
        Add(quiz_word_eng, "Heart", "Which organ pumps blood around the body?");
        Add(quiz_word_eng, "Oxygen", "Which gas do green plants give off during photosynthesis?");
        // Initials again, kept in capitals as they are normally written. The full name of the
        // molecule would be far too long for a convenient answer.
        Add(quiz_word_eng, "DNA", "Which molecule, shaped like a double helix, carries genetic information?");
    }
}
